using System.Buffers.Binary;

namespace Host.Fonts;

/// <summary>
/// Whether a font file is whole before the native rasteriser meets it: a TrueType or OpenType
/// header, a table directory and every table inside the file, and the tables text needs.
/// A font cut short fails here with a message instead of crashing the renderer.
/// </summary>
public static class FontFileCheck
{
    private static readonly string[] Needed = ["cmap", "head", "hhea", "hmtx", "maxp"];

    /// <summary>Null when the font is whole, else what is wrong with it.</summary>
    public static string? Problem(ReadOnlySpan<byte> font)
    {
        if (font.Length < 12) return $"it is {font.Length} bytes, too short to be a font";
        var version = BinaryPrimitives.ReadUInt32BigEndian(font);
        if (version is not (0x00010000 or 0x4F54544F or 0x74727565)) return "it does not start like a TrueType or OpenType font";
        int tables = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        if (tables == 0) return "it lists no tables";
        if (12 + tables * 16 > font.Length) return "its table directory is cut off";
        var tags = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < tables; i++)
        {
            var entry = font.Slice(12 + i * 16, 16);
            var tag = System.Text.Encoding.ASCII.GetString(entry[..4]);
            long end = (long)BinaryPrimitives.ReadUInt32BigEndian(entry[8..]) + BinaryPrimitives.ReadUInt32BigEndian(entry[12..]);
            if (end > font.Length) return $"its {tag} table ends at byte {end}, past the end of the file ({font.Length} bytes): the file is cut short";
            tags.Add(tag);
        }
        foreach (var tag in Needed)
            if (!tags.Contains(tag)) return $"it has no {tag} table";
        if (!(tags.Contains("glyf") && tags.Contains("loca")) && !tags.Contains("CFF ")) return "it has no glyph outlines (glyf and loca, or CFF)";
        return null;
    }
}
