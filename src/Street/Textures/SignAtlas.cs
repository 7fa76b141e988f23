using System.Numerics;
using Host.Fonts;
using Host.Maths;
using Host.Rendering;
using Host.Resources;
using Street.Text;

namespace Street.Textures;

/// <summary>
/// All sign boards of a street in one texture: the game paints each board's ground and edge, and
/// the renderer draws the text over it: lines shaped here, vertical text by character.
/// </summary>
public sealed class SignAtlas
{
    private const float PixelsPerMetre = 110f;
    private readonly ShelfPacker _packer = new(2048);
    private readonly List<Entry> _entries = new();

    private sealed record Entry(int X, int Y, int W, int H, string Text, Color Background, Color Ink, Color? Border, bool Vertical);

    /// <summary>Boards reserved so far.</summary>
    public int Count => _entries.Count;

    /// <summary>Reserves a board and returns its index, for <see cref="UvOf"/> once built.</summary>
    public int Add(string logicalText, float width, float height, Color background, Color ink, Color? border, bool vertical)
    {
        var w = Math.Clamp((int)(width * PixelsPerMetre), 16, 1024);
        var h = Math.Clamp((int)(height * PixelsPerMetre), 16, 1024);
        var (x, y) = _packer.Add(w, h);
        _entries.Add(new Entry(x, y, w, h, logicalText, background, ink, border, vertical));
        return _entries.Count - 1;
    }

    // One shaper per thread (the game's is the main thread): its faces are read and opened once, not for every street.
    [ThreadStatic] private static SignShaper? _shaper;

    /// <summary>The painted atlas; null until built.</summary>
    public Texture2D? Texture { get; private set; }

    /// <summary>Paints every board's ground, edge and text into a new texture.</summary>
    public Texture2D Build()
    {
        var t = new Texture2D(_packer.Width, _packer.Height, "street-signs");
        var shaper = _shaper ??= new SignShaper(AssetPaths.Find("Fonts"));
        foreach (var e in _entries)
        {
            var c = new PixelCanvas(t, e.X, e.Y, e.W, e.H);
            c.Fill(e.Background);
            if (e.Border is { } border) c.Border(Math.Max(2, Math.Min(e.W, e.H) / 14), border);
            var inset = Math.Max(3, Math.Min(e.W, e.H) / 10);
            var (x, y, w, h) = (e.X + inset, e.Y + inset, e.W - 2 * inset, e.H - 2 * inset);
            t.Texts.Add(e.Vertical
                ? new TextureText(BidiReorder.ToVisual(e.Text), SignFonts.For(e.Text), x, y, w, h, e.Ink, Vertical: true)
                : shaper.Layout(e.Text, x, y, w, h, e.Ink));
        }
        Texture = t;
        return t;
    }

    /// <summary>The board's UV box (bottom-left and top-right; UVs start at the bottom of the image).</summary>
    public (Vector2 Min, Vector2 Max) UvOf(int index)
    {
        var e = _entries[index];
        return _packer.UvOf(e.X, e.Y, e.W, e.H);
    }

    /// <summary>The texts in display order, as the renderer receives them.</summary>
    public IEnumerable<string> VisualTexts => _entries.Select(e => BidiReorder.ToVisual(e.Text));
}
