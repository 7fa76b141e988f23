using System.Buffers.Binary;

namespace Host.Fonts;

/// <summary>
/// The characters an OpenType or TrueType face has glyphs for, read from its cmap table
/// (Unicode subtables of format 4 or 12), so sign texts can be checked against the shipped faces.
/// </summary>
public sealed class FontCharacterMap
{
    private readonly HashSet<int> _codepoints;

    private FontCharacterMap(HashSet<int> codepoints) => _codepoints = codepoints;

    /// <summary>How many characters the face maps.</summary>
    public int Count => _codepoints.Count;

    /// <summary>The mapped characters, in no set order.</summary>
    public IEnumerable<int> Codepoints => _codepoints;

    /// <summary>Whether the face has a glyph for the character.</summary>
    public bool Contains(int codepoint) => _codepoints.Contains(codepoint);

    /// <summary>Reads the map from the face's bytes; <paramref name="name"/> names the face in errors.</summary>
    public static FontCharacterMap Read(ReadOnlySpan<byte> font, string name)
    {
        var cmap = FindTable(font, "cmap", name);
        var count = U16(cmap, 2);
        int best = -1, bestFormat = 0;
        for (var i = 0; i < count; i++)
        {
            var platform = U16(cmap, 4 + i * 8);
            var encoding = U16(cmap, 6 + i * 8);
            var offset = (int)U32(cmap, 8 + i * 8);
            if (offset + 2 > cmap.Length) continue;
            var format = U16(cmap, offset);
            var unicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
            if (!unicode || format is not (4 or 12)) continue;
            if (format > bestFormat) { best = offset; bestFormat = format; }
        }
        if (best < 0) throw new InvalidDataException($"Font {name} has no Unicode character map.");
        var set = new HashSet<int>();
        var table = cmap[best..];
        if (bestFormat == 12)
        {
            var groups = U32(table, 12);
            for (var g = 0; g < groups; g++)
            {
                var start = U32(table, 16 + g * 12);
                var end = U32(table, 20 + g * 12);
                for (var cp = start; cp <= end; cp++) set.Add((int)cp);
            }
        }
        else
        {
            var segments = U16(table, 6) / 2;
            for (var s = 0; s < segments; s++)
            {
                var end = U16(table, 14 + s * 2);
                var start = U16(table, 16 + segments * 2 + s * 2);
                var delta = (short)U16(table, 16 + segments * 4 + s * 2);
                var rangeAt = 16 + segments * 6 + s * 2;
                var rangeOffset = U16(table, rangeAt);
                for (var cp = start; cp <= end && cp != 0xFFFF; cp++)
                {
                    int glyph;
                    if (rangeOffset == 0) glyph = (cp + delta) & 0xFFFF;
                    else
                    {
                        var at = rangeAt + rangeOffset + (cp - start) * 2;
                        glyph = at + 2 <= table.Length ? U16(table, at) : 0;
                        if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                    }
                    if (glyph != 0) set.Add(cp);
                }
            }
        }
        return new FontCharacterMap(set);
    }

    /// <summary>The bytes of the table with the four-letter tag; a missing or cut table names the face.</summary>
    public static ReadOnlySpan<byte> FindTable(ReadOnlySpan<byte> font, string tag, string name)
    {
        if (font.Length < 12) throw new InvalidDataException($"Font {name} is too short to be a font.");
        var tables = U16(font, 4);
        for (var i = 0; i < tables; i++)
        {
            var entry = 12 + i * 16;
            if (entry + 16 > font.Length) break;
            if (font[entry] == tag[0] && font[entry + 1] == tag[1] && font[entry + 2] == tag[2] && font[entry + 3] == tag[3])
            {
                var offset = (int)U32(font, entry + 8);
                var length = (int)U32(font, entry + 12);
                if (offset < 0 || length < 0 || offset + length > font.Length) break;
                return font.Slice(offset, length);
            }
        }
        throw new InvalidDataException($"Font {name} has no {tag} table.");
    }

    private static int U16(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt16BigEndian(b[at..]);

    private static uint U32(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt32BigEndian(b[at..]);
}
