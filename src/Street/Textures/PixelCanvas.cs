using Host.Maths;
using Host.Rendering;

namespace Street.Textures;

/// <summary>Simple filled shapes on a texture region, coordinates from the region's top left.</summary>
public readonly struct PixelCanvas
{
    private readonly Texture2D _texture;

    /// <summary>A canvas over a region of the texture, given by its top left corner and size in pixels.</summary>
    public PixelCanvas(Texture2D texture, int x, int y, int width, int height)
    {
        _texture = texture;
        X = x;
        Y = y;
        Width = width;
        Height = height;
    }

    /// <summary>Left edge of the region in the texture.</summary>
    public int X { get; }

    /// <summary>Top edge of the region in the texture.</summary>
    public int Y { get; }

    /// <summary>Width of the region in pixels.</summary>
    public int Width { get; }

    /// <summary>Height of the region in pixels.</summary>
    public int Height { get; }

    /// <summary>Fills the rectangle from (x0, y0) to (x1, y1), clipped to the region.</summary>
    public void Rect(float x0, float y0, float x1, float y1, Color c)
    {
        // Edges are rounded and the far one is excluded, so two boxes sharing an edge neither
        // overlap nor leave a gap. Swapped corners draw nothing.
        var ax = Math.Clamp((int)MathF.Round(x0), 0, Width);
        var bx = Math.Clamp((int)MathF.Round(x1), 0, Width);
        var ay = Math.Clamp((int)MathF.Round(y0), 0, Height);
        var by = Math.Clamp((int)MathF.Round(y1), 0, Height);
        for (var y = ay; y < by; y++)
            for (var x = ax; x < bx; x++) _texture.SetPixel(X + x, Y + y, c);
    }

    /// <summary>Paints the whole region.</summary>
    public void Fill(Color c) => Rect(0, 0, Width, Height, c);

    /// <summary>Every pixel whose centre passes the test, in region coordinates.</summary>
    public void Where(Func<float, float, bool> inside, Color c)
    {
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
                if (inside(x + 0.5f, y + 0.5f)) _texture.SetPixel(X + x, Y + y, c);
    }

    /// <summary>Fills a circle of the given centre and radius.</summary>
    public void Disc(float cx, float cy, float r, Color c) => Where((x, y) => (x - cx) * (x - cx) + (y - cy) * (y - cy) <= r * r, c);

    /// <summary>Paints a frame of the given thickness inside the region's edges.</summary>
    public void Border(int thickness, Color c)
    {
        // The strips overlap at the corners, and a thickness above the region's size simply fills
        // it, because Rect clamps.
        Rect(0, 0, Width, thickness, c);
        Rect(0, Height - thickness, Width, Height, c);
        Rect(0, 0, thickness, Height, c);
        Rect(Width - thickness, 0, Width, Height, c);
    }
}
