using System.Buffers.Binary;
using System.IO.Compression;
using Host.Rendering;

namespace Street.Flags;

/// <summary>Reads the PNG files the tools write: 8 bits a channel, RGB or RGBA, not interlaced.</summary>
public static class PngDecoder
{
    /// <summary>
    /// The most pixels an image may declare (a 4096×4096 sheet): a small file that claims a huge
    /// size is refused before its buffers are made, as the tools write nothing near it.
    /// </summary>
    public const long MaxPixels = 4096L * 4096;

    private static ReadOnlySpan<byte> Signature => [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>The image as a texture; a file it cannot read is an error naming the file and the fault.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a PNG of the kind the tools write.</exception>
    public static Texture2D Decode(byte[] png, string file)
    {
        if (png.Length < 8 || !png.AsSpan(0, 8).SequenceEqual(Signature)) throw Fault(file, "is not a PNG file");
        int width = 0, height = 0, channels = 0;
        using var idat = new MemoryStream();
        var at = 8;
        while (at + 12 <= png.Length)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            if (length < 0 || at + 12 + (long)length > png.Length) throw Fault(file, "has a chunk that runs past its end");
            var type = System.Text.Encoding.ASCII.GetString(png, at + 4, 4);
            var data = png.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                if (length != 13) throw Fault(file, $"has a header chunk of {length} bytes, not 13");
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                if (data[8] != 8 || data[12] != 0 || data[10] != 0 || data[11] != 0) throw Fault(file, "is not 8-bit and plain (interlaced or paletted)");
                channels = data[9] switch { 6 => 4, 2 => 3, _ => throw Fault(file, $"has colour type {data[9]}, not RGB or RGBA") };
                if (width <= 0 || height <= 0 || (long)width * height > MaxPixels) throw Fault(file, $"has an unusable size {width}×{height}");
            }
            else if (type == "IDAT") idat.Write(data);
            else if (type == "IEND") break;
            at += 12 + length;
        }
        if (channels == 0) throw Fault(file, "has no header chunk");
        var stride = width * channels;
        var raw = new byte[(stride + 1) * height];
        idat.Position = 0;
        try
        {
            using var z = new ZLibStream(idat, CompressionMode.Decompress);
            z.ReadExactly(raw);
        }
        catch (Exception ex) when (ex is InvalidDataException or EndOfStreamException)
        {
            throw Fault(file, "has image data that does not inflate to its size");
        }
        var texture = new Texture2D(width, height, Path.GetFileNameWithoutExtension(file));
        Unfilter(raw, stride, channels, height, file);
        var pixels = texture.Pixels;
        for (var y = 0; y < height; y++)
        {
            var row = raw.AsSpan(y * (stride + 1) + 1, stride);
            for (var x = 0; x < width; x++)
            {
                var o = (y * width + x) * 4;
                pixels[o] = row[x * channels];
                pixels[o + 1] = row[x * channels + 1];
                pixels[o + 2] = row[x * channels + 2];
                pixels[o + 3] = channels == 4 ? row[x * channels + 3] : (byte)255;
            }
        }
        return texture;
    }

    // Undoes each row's filter in place (the row's first byte names it).
    private static void Unfilter(byte[] raw, int stride, int bpp, int height, string file)
    {
        for (var y = 0; y < height; y++)
        {
            var start = y * (stride + 1);
            var filter = raw[start];
            var row = raw.AsSpan(start + 1, stride);
            var up = y > 0 ? raw.AsSpan(start - stride, stride) : default;
            for (var i = 0; i < stride; i++)
            {
                int a = i >= bpp ? row[i - bpp] : 0, b = y > 0 ? up[i] : 0, c = i >= bpp && y > 0 ? up[i - bpp] : 0;
                row[i] += filter switch
                {
                    0 => 0,
                    1 => (byte)a,
                    2 => (byte)b,
                    3 => (byte)((a + b) / 2),
                    4 => Paeth(a, b, c),
                    _ => throw Fault(file, $"row {y} has an unknown filter {filter}"),
                };
            }
        }
    }

    private static byte Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return (byte)(pa <= pb && pa <= pc ? a : pb <= pc ? b : c);
    }

    private static InvalidDataException Fault(string file, string problem) => new($"{file}: {problem}.");
}
