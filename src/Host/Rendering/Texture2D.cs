namespace Host.Rendering;

/// <summary>An RGBA8 image held in memory; generated or loaded. Bump Version after editing pixels.</summary>
public sealed class Texture2D
{
    /// <summary>A transparent texture of this size; both sides must be positive.</summary>
    public Texture2D(int width, int height, string name = "texture")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"A texture needs a positive size, not {width}×{height}.");
        Width = width;
        Height = height;
        Name = name;
        Pixels = new byte[width * height * 4];
    }

    /// <summary>A name for logs and debugging.</summary>
    public string Name { get; }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>Rows from the top, 4 bytes a pixel (R, G, B, A).</summary>
    public byte[] Pixels { get; }

    /// <summary>A PNG file to load instead of <see cref="Pixels"/>, when set.</summary>
    public string? FilePath { get; init; }

    /// <summary>Text drawn over the pixels by the renderer, which owns the font rasteriser.</summary>
    public List<TextureText> Texts { get; } = new();

    /// <summary>Whether the texture is filtered smoothly when scaled, rather than showing its pixels.</summary>
    public bool Smooth { get; set; } = true;

    /// <summary>Whether the renderer builds smaller levels of it, so a picture far away or seen at a slant does not shimmer.</summary>
    public bool Mipmapped { get; set; }

    /// <summary>Whether texture coordinates outside 0..1 repeat it rather than clamp to its edge.</summary>
    public bool Repeat { get; set; }

    /// <summary>Grows on every change, so renderers know to upload the texture again.</summary>
    public int Version { get; private set; }

    /// <summary>Tells renderers the pixels changed.</summary>
    public void MarkChanged() => Version++;

    /// <summary>Sets the pixel at x, y (rows from the top); call MarkChanged once done.</summary>
    public void SetPixel(int x, int y, Host.Maths.Color c)
    {
        var i = (y * Width + x) * 4;
        Pixels[i] = ToByte(c.R);
        Pixels[i + 1] = ToByte(c.G);
        Pixels[i + 2] = ToByte(c.B);
        Pixels[i + 3] = ToByte(c.A);
    }

    /// <summary>The pixel at x, y (rows from the top).</summary>
    public Host.Maths.Color GetPixel(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return Host.Maths.Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    /// <summary>Sets every pixel to the colour; call MarkChanged once done.</summary>
    public void Fill(Host.Maths.Color c)
    {
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++) SetPixel(x, y, c);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
