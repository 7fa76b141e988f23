/*
 * Holds a picture as one flat byte array and makes smaller square copies of it. The pixel at x, y
 * starts at byte (y * Width + x) * 4, an order that Png also relies on. Shrunk leaves its source
 * untouched and returns a new image.
 */
namespace Icon;

/// <summary>A square-or-not picture of straight (not premultiplied) RGBA bytes, row 0 at the top.</summary>
public sealed class RgbaImage(int width, int height)
{
    public int Width { get; } = width;

    public int Height { get; } = height;

    public byte[] Pixels { get; } = new byte[width * height * 4];

    /// <summary>A smaller square copy, each pixel the alpha-weighted mean of the source pixels whose centres it covers.</summary>
    public RgbaImage Shrunk(int size)
    {
        if (size > Width || size > Height) throw new ArgumentException($"{Width}x{Height} cannot shrink to {size}x{size}.");
        var result = new RgbaImage(size, size);
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                double r = 0, g = 0, b = 0, a = 0;
                // Each block ends where the next begins, so no source pixel is missed or used
                // twice: 1024 to 48 gives blocks of 21, 21 and 22. The size check above keeps
                // every block at least one pixel wide.
                int y0 = y * Height / size, y1 = (y + 1) * Height / size, x0 = x * Width / size, x1 = (x + 1) * Width / size;
                for (var sy = y0; sy < y1; sy++)
                    for (var sx = x0; sx < x1; sx++)
                    {
                        var i = (sy * Width + sx) * 4;
                        double alpha = Pixels[i + 3];
                        // Weighting by alpha keeps clear pixels from darkening edges: opaque red
                        // beside transparent black stays red 255, at alpha 128.
                        r += Pixels[i] * alpha;
                        g += Pixels[i + 1] * alpha;
                        b += Pixels[i + 2] * alpha;
                        a += alpha;
                    }
                var o = (y * size + x) * 4;
                if (a > 0)
                {
                    result.Pixels[o] = (byte)Math.Round(r / a);
                    result.Pixels[o + 1] = (byte)Math.Round(g / a);
                    result.Pixels[o + 2] = (byte)Math.Round(b / a);
                }
                result.Pixels[o + 3] = (byte)Math.Round(a / ((x1 - x0) * (y1 - y0)));
            }
        return result;
    }
}
