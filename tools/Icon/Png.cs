/*
 * Converts between an RgbaImage and the bytes of a PNG file. Encode compresses the rows into one
 * zlib stream and wraps it in chunks, each finished by Chunk with its length and CRC. Decode walks
 * the chunks, inflates the gathered data and lets Unfilter rebuild each row from the one above, so
 * rows must be read from the top down.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Icon;

/// <summary>Writes 8-bit RGBA PNG files and reads them back (every filter type; no interlacing).</summary>
public static class Png
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    public static byte[] Encode(RgbaImage image)
    {
        var raw = new MemoryStream();
        // Disposing the zlib stream writes out its last data, so raw is complete only after this
        // block.
        using (var z = new ZLibStream(raw, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            var stride = image.Width * 4;
            for (var y = 0; y < image.Height; y++)
            {
                z.WriteByte(0);
                z.Write(image.Pixels, y * stride, stride);
            }
        }
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, image.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), image.Height);
        // Depth 8 with colour type 6 is RGBA at one byte a channel; the three bytes left at zero
        // mean deflate, the standard filters and no interlacing.
        header[8] = 8;
        header[9] = 6;
        var file = new MemoryStream();
        file.Write(Signature);
        Chunk(file, "IHDR", header);
        Chunk(file, "IDAT", raw.ToArray());
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    public static RgbaImage Decode(byte[] file)
    {
        if (!file.AsSpan(0, Math.Min(8, file.Length)).SequenceEqual(Signature)) throw new InvalidDataException("not a PNG file");
        int width = 0, height = 0;
        // One zlib stream may be split over several IDAT chunks, so their bodies are joined before
        // inflating.
        var data = new MemoryStream();
        for (var at = 8; at + 8 <= file.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            var type = Encoding.ASCII.GetString(file, at + 4, 4);
            var body = file.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                if (body[8] != 8 || body[9] != 6 || body[12] != 0) throw new InvalidDataException("only 8-bit RGBA PNGs without interlacing are read");
            }
            else if (type == "IDAT") data.Write(body);
            else if (type == "IEND") break;
            // The 12 counts the length, type and CRC fields, four bytes each, around the body.
            at += 12 + length;
        }
        data.Position = 0;
        var image = new RgbaImage(width, height);
        var stride = width * 4;
        // The row above the first counts as all zeros. The two buffers then swap after each row,
        // so previous holds rebuilt bytes, not filtered ones.
        var previous = new byte[stride];
        var row = new byte[stride];
        using var z = new ZLibStream(data, CompressionMode.Decompress);
        for (var y = 0; y < height; y++)
        {
            var filter = z.ReadByte();
            z.ReadExactly(row);
            Unfilter(filter, row, previous);
            row.CopyTo(image.Pixels, y * stride);
            (previous, row) = (row, previous);
        }
        return image;
    }

    private static void Unfilter(int filter, byte[] row, byte[] up)
    {
        // Works in place from left to right, because left must already be rebuilt when the byte
        // four places on needs it. Sums wrap modulo 256, so 250 + 10 gives 4.
        for (var i = 0; i < row.Length; i++)
        {
            int left = i >= 4 ? row[i - 4] : 0, above = up[i], corner = i >= 4 ? up[i - 4] : 0;
            row[i] += filter switch
            {
                0 => 0,
                1 => (byte)left,
                2 => (byte)above,
                3 => (byte)((left + above) / 2),
                4 => (byte)Paeth(left, above, corner),
                _ => throw new InvalidDataException($"unknown PNG filter {filter}"),
            };
        }
    }

    /// <summary>
    /// Picks the neighbour nearest to a + b - c, with ties going to a, then b. For 50, 60 and 52
    /// the estimate is 58, the distances are 8, 2 and 6, and 60 is returned.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>
    /// Each entry is the CRC-32 effect of one byte value, worked out bit by bit from the low end;
    /// 128 shifts down to 1 in seven steps, and the eighth yields 0xEDB88320.
    /// </summary>
    private static readonly uint[] CrcTable = Enumerable.Range(0, 256).Select(n =>
    {
        var c = (uint)n;
        for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
        return c;
    }).ToArray();

    private static uint Crc(byte[] bytes)
    {
        var c = 0xFFFFFFFFu;
        foreach (var b in bytes) c = CrcTable[(c ^ b) & 0xFF] ^ (c >> 8);
        return c ^ 0xFFFFFFFFu;
    }

    private static void Chunk(Stream file, string type, byte[] body)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, body.Length);
        file.Write(word);
        // The CRC covers the type and the body but not the length, so those two are joined first.
        var typed = new byte[4 + body.Length];
        Encoding.ASCII.GetBytes(type, typed);
        body.CopyTo(typed, 4);
        file.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc(typed));
        file.Write(word);
    }
}
