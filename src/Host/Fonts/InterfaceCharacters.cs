namespace Host.Fonts;

/// <summary>
/// The characters the interface faces are rasterised with: Latin with its accents (Vietnamese
/// too), Greek and Cyrillic from the main face, and every kana, CJK and Hangul character the
/// fallback face (the signs' CJK face, cut to the characters the files use) holds.
/// </summary>
public static class InterfaceCharacters
{
    private static readonly (int First, int Last)[] MainRanges =
    [
        (0x20, 0x7E), (0xA0, 0x24F), (0x384, 0x3CE), (0x400, 0x45F), (0x490, 0x4FF), (0x1EA0, 0x1EF9),
        (0x2013, 0x2014), (0x2018, 0x2019), (0x201C, 0x201D), (0x2022, 0x2022), (0x2026, 0x2026), (0x20AC, 0x20AC),
    ];

    /// <summary>The characters of the interface ranges that the main face holds.</summary>
    public static int[] FromMain(FontCharacterMap main)
    {
        var list = new List<int>();
        foreach (var (first, last) in MainRanges)
            for (var cp = first; cp <= last; cp++)
                if (main.Contains(cp)) list.Add(cp);
        return list.ToArray();
    }

    /// <summary>Characters past the main ranges that the fallback has and the main face lacks (private-use glyph codes left out).</summary>
    public static int[] FromFallback(FontCharacterMap main, FontCharacterMap fallback) =>
        fallback.Codepoints.Where(cp => cp >= 0x1100 && cp < 0xE000 && !main.Contains(cp)).Order().ToArray();
}
