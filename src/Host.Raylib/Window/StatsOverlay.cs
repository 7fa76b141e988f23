using System.Numerics;
using System.Text.Unicode;
using Host.Maths;
using Host.Raylib.Ui;
using Host.UI;

namespace Host.Raylib.Window;

/// <summary>Frames per second and frame time in the top left corner, refreshed twice a second.</summary>
internal sealed class StatsOverlay
{
    private readonly TextLines _text = new();
    private readonly byte[] _buffer = new byte[64];
    private float _elapsed;
    private int _frames;
    private float _worst;

    public bool Visible { get; set; }

    public void Tick(float frameSeconds)
    {
        _elapsed += frameSeconds;
        _frames++;
        _worst = MathF.Max(_worst, frameSeconds);
        if (_elapsed < 0.5f && _text.LineCount > 0) return;
        var fps = _frames / MathF.Max(_elapsed, 1e-6f);
        var ms = _elapsed * 1000f / Math.Max(1, _frames);
        if (Utf8.TryWrite(_buffer, $"{fps:0} FPS   {ms:0.0} ms   worst {_worst * 1000f:0.0} ms", out var written))
            _text.SetUtf8(_buffer.AsSpan(0, written));
        _elapsed = 0f;
        _frames = 0;
        _worst = 0f;
    }

    public void Draw(CanvasRenderer canvas, int screenHeight)
    {
        if (!Visible || _text.LineCount == 0) return;
        var area = new Rect(10f, screenHeight - 44f, 330f, 34f);
        Raylib_cs.Raylib.DrawRectangleRounded(new Raylib_cs.Rectangle(area.X, screenHeight - area.YMax, area.Width, area.Height), 0.4f, 8,
            new Raylib_cs.Color(10, 14, 24, 190));
        canvas.DrawLines(_text, new Rect(area.X + 12f, area.Y, area.Width - 24f, area.Height), 18f, false, TextAlignment.Left,
            new Color(0.6f, 1f, 0.7f), null);
    }
}
