using System.Numerics;
using Host.Rendering;
using Street.Data;
using Street.Flags;

namespace Street.Textures;

/// <summary>All flags of a street in one mipmapped texture: real flags copied from the flag sheet, the others painted from their layout.</summary>
public sealed class FlagAtlas
{
    private const int FlagHeight = 120;
    private readonly ShelfPacker _packer = new(1024);
    private readonly List<(int X, int Y, int W, int H, FlagDescription Flag)> _entries = new();

    /// <summary>The painted atlas; null until built.</summary>
    public Texture2D? Texture { get; private set; }

    /// <summary>The real flags that coded flags are copied from; null paints every flag from its layout.</summary>
    public FlagSheet? Sheet { get; set; }

    /// <summary>Whether a flag here leaves part of its cloth clear, so the cloth must be drawn blended.</summary>
    public bool HasShaped { get; private set; }

    /// <summary>The width over height the flag is drawn at: the sheet's cell for a real flag, else the description's.</summary>
    public float AspectOf(FlagDescription flag) =>
        RealCell(flag) is { } c ? c.Width / (float)c.Height : flag.Aspect;

    /// <summary>Reserves a flag's place and returns its index.</summary>
    public int Add(FlagDescription flag)
    {
        var real = RealCell(flag);
        // A real flag keeps a gutter of its own edge, as in the sheet, so smaller mip levels keep to it.
        var gutter = real != null ? Sheet!.Gutter : 0;
        var (w, h) = real is { } c ? (c.Width, c.Height) : ((int)(FlagHeight * flag.Aspect), FlagHeight);
        var (x, y) = _packer.Add(w + 2 * gutter, h + 2 * gutter);
        _entries.Add((x + gutter, y + gutter, w, h, flag));
        if (real is { Shaped: true }) HasShaped = true;
        return _entries.Count - 1;
    }

    /// <summary>Paints every flag into a new texture.</summary>
    public Texture2D Build()
    {
        var t = new Texture2D(_packer.Width, _packer.Height, "street-flags") { Mipmapped = true };
        foreach (var e in _entries)
        {
            if (RealCell(e.Flag) is { } cell) Copy(t, e.X, e.Y, cell);
            else FlagPainter.Paint(new PixelCanvas(t, e.X, e.Y, e.W, e.H), e.Flag);
        }
        Texture = t;
        return t;
    }

    /// <summary>The flag's rectangle in the atlas, in texture coordinates.</summary>
    public (Vector2 Min, Vector2 Max) UvOf(int index)
    {
        var e = _entries[index];
        return _packer.UvOf(e.X, e.Y, e.W, e.H);
    }

    private FlagCell? RealCell(FlagDescription flag) => Sheet != null && Sheet.Has(flag.Country) ? Sheet.Cell(flag.Country!) : null;

    // The cell with its gutter, row by row.
    private void Copy(Texture2D target, int x, int y, FlagCell cell)
    {
        var g = Sheet!.Gutter;
        var source = Sheet.Image;
        for (var row = -g; row < cell.Height + g; row++)
            Array.Copy(source.Pixels, ((cell.Y + row) * source.Width + cell.X - g) * 4, target.Pixels, ((y + row) * target.Width + x - g) * 4, (cell.Width + 2 * g) * 4);
    }
}
