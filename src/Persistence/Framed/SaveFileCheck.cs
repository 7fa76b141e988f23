using System.Buffers.Binary;
using System.Text;

namespace Persistence.Framed;

/// <summary>
/// Whether bytes are a save file the store's encoder could have written: seven blocks whose counts,
/// values and identifiers all fit in the bytes, texts in strict UTF-8, then only zeros up to a size
/// of 256 × 2^k. The store's own reader is lenient by design (a short file reads as zeros); this
/// check comes first, so a count the bytes cannot hold never reaches it.
/// </summary>
public static class SaveFileCheck
{
    private const int BlockBytes = 256;

    // Value widths of the seven blocks in file order; 0 is the text block.
    private static readonly int[] Widths = [4, 4, 8, 8, 4, 8, 0];

    private static readonly UTF8Encoding StrictUtf8 = new(false, throwOnInvalidBytes: true);

    /// <summary>Null when the bytes are a whole save file, else what is wrong with them.</summary>
    public static string? Problem(ReadOnlySpan<byte> bytes)
    {
        if (!IsFileSize(bytes.Length)) return $"it is {bytes.Length} bytes, not a size the store writes (256 × 2^k)";
        var at = 0;
        for (var block = 0; block < Widths.Length; block++)
        {
            if (bytes.Length - at < 2) return $"block {block + 1} has no room for its count";
            int count = BinaryPrimitives.ReadUInt16LittleEndian(bytes[at..]);
            at += 2;
            if (Widths[block] > 0)
            {
                long need = (long)count * Widths[block];
                if (need > bytes.Length - at) return $"block {block + 1} counts {count} entries, more than the bytes hold";
                at += (int)need;
            }
            else
            {
                for (var i = 0; i < count; i++)
                {
                    var text = Text(bytes, ref at);
                    if (text != null) return $"text {i + 1} of {count}: {text}";
                }
            }
            if ((long)count * 2 > bytes.Length - at) return $"block {block + 1} counts {count} identifiers, more than the bytes hold";
            at += count * 2;
        }
        foreach (var b in bytes[at..])
            if (b != 0) return $"bytes follow the last block at {at}";
        return null;
    }

    private static bool IsFileSize(int length) => length >= BlockBytes && length % BlockBytes == 0 && int.IsPow2(length / BlockBytes);

    private static string? Text(ReadOnlySpan<byte> bytes, ref int at)
    {
        uint length = 0;
        for (var shift = 0; ; shift += 7)
        {
            if (shift > 28) return "its length runs past five bytes";
            if (at >= bytes.Length) return "its length is cut off";
            var b = bytes[at++];
            if (shift == 28 && (b & 0x70) != 0) return "its length does not fit 32 bits";
            length |= (uint)(b & 0x7F) << shift;
            if ((b & 0x80) == 0) break;
        }
        if (length > (uint)(bytes.Length - at)) return $"it promises {length} bytes, more than remain";
        try { StrictUtf8.GetCharCount(bytes.Slice(at, (int)length)); }
        catch (DecoderFallbackException) { return "it is not UTF-8"; }
        at += (int)length;
        return null;
    }
}
