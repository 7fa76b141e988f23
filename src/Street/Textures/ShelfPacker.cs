using System.Numerics;

namespace Street.Textures;

/// <summary>Places rectangles in rows across an atlas of fixed width; the height grows as needed.</summary>
public sealed class ShelfPacker
{
    private int _x;
    private int _y;
    private int _rowHeight;

    /// <summary>A packer for an atlas this wide, keeping padding pixels free around each rectangle.</summary>
    public ShelfPacker(int width, int padding = 2)
    {
        Width = width;
        Padding = padding;
    }

    /// <summary>The atlas width in pixels.</summary>
    public int Width { get; }

    /// <summary>Pixels kept free around each rectangle.</summary>
    public int Padding { get; }

    /// <summary>Rows used so far, rounded up to a power of two for the texture.</summary>
    public int Height
    {
        get
        {
            var used = _y + _rowHeight + Padding;
            var h = 16;
            while (h < used) h *= 2;
            return h;
        }
    }

    /// <summary>The top-left corner of a new w×h box.</summary>
    public (int X, int Y) Add(int w, int h)
    {
        w = Math.Min(w, Width - 2 * Padding);
        if (_x + w + Padding > Width)
        {
            _y += _rowHeight + Padding;
            _x = 0;
            _rowHeight = 0;
        }
        var at = (_x + Padding, _y + Padding);
        _x += w + Padding;
        _rowHeight = Math.Max(_rowHeight, h);
        return at;
    }

    /// <summary>A box's UV corners (bottom-left and top-right; UVs start at the bottom of the image).</summary>
    public (Vector2 Min, Vector2 Max) UvOf(int x, int y, int w, int h)
    {
        float tw = Width, th = Height;
        return (new(x / tw, 1f - (y + h) / th), new((x + w) / tw, 1f - y / th));
    }
}
