using System.Buffers.Text;
using System.Numerics;
using Host.Maths;
using Host.Raylib.Ui;
using Host.UI;

namespace Host.Raylib.Window;

/// <summary>
/// Frames per second and frame time on two lines beside the gear, in the strip the interface
/// leaves free between the gear and the level label, refreshed twice a second.
/// </summary>
internal sealed class StatsOverlay
{
    private readonly TextLines _text = new();
    private readonly byte[] _buffer = new byte[96];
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
        // Written piece by piece: the interpolated UTF-8 writer allocates, and this runs all the time.
        var written = 0;
        Append((int)MathF.Round(fps), ref written);
        Append(" FPS\n"u8, ref written);
        AppendTenths(ms, ref written);
        Append(" ms  worst "u8, ref written);
        AppendTenths(_worst * 1000f, ref written);
        Append(" ms"u8, ref written);
        _text.SetUtf8(_buffer.AsSpan(0, written));
        _elapsed = 0f;
        _frames = 0;
        _worst = 0f;
    }

    private void Append(ReadOnlySpan<byte> text, ref int written)
    {
        text.CopyTo(_buffer.AsSpan(written));
        written += text.Length;
    }

    private void Append(int value, ref int written)
    {
        Utf8Formatter.TryFormat(value, _buffer.AsSpan(written), out var length);
        written += length;
    }

    private void AppendTenths(float value, ref int written)
    {
        var tenths = (int)MathF.Round(MathF.Min(value, 1e6f) * 10f);
        Append(tenths / 10, ref written);
        Append("."u8, ref written);
        Append(tenths % 10, ref written);
    }

    /// <summary>Laid out in the canvases' reference pixels (720 high), so it keeps clear of the gear at any size.</summary>
    public void Draw(CanvasRenderer canvas, int screenHeight)
    {
        if (!Visible || _text.LineCount == 0) return;
        var s = screenHeight / 720f;
        var area = new Rect(92f * s, screenHeight - 76f * s, 190f * s, 54f * s);
        Raylib_cs.Raylib.DrawRectangleRounded(new Raylib_cs.Rectangle(area.X, screenHeight - area.YMax, area.Width, area.Height), 0.3f, 8,
            new Raylib_cs.Color(10, 14, 24, 190));
        canvas.DrawLines(_text, new Rect(area.X + 10f * s, area.Y, area.Width - 20f * s, area.Height), 17f * s, false, TextAlignment.Left,
            new Color(0.6f, 1f, 0.7f), null);
    }
}
