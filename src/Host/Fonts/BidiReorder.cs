using System.Text;

namespace Host.Fonts;

/// <summary>
/// Puts one line of text into visual order (left to right) the way the Unicode bidirectional
/// algorithm does for a paragraph without explicit embeddings: Hebrew runs reversed, numbers and
/// Latin inside them kept left to right, neutrals taking the side of their neighbours, and
/// brackets mirrored inside right-to-left runs. The text shapers use the same levels to
/// order the runs they shape.
/// </summary>
public static class BidiReorder
{
    /// <summary>True when the text holds a right-to-left letter.</summary>
    public static bool HasRightToLeft(string text)
    {
        foreach (var rune in text.EnumerateRunes())
            if (Classify(rune.Value) == BidiClass.R) return true;
        return false;
    }

    /// <summary>The line in visual order, left to right.</summary>
    public static string ToVisual(string logical)
    {
        if (!HasRightToLeft(logical)) return logical;
        var runes = logical.EnumerateRunes().Select(r => r.Value).ToArray();
        var n = runes.Length;
        var levels = Levels(runes);

        // Marks travel with the letter they sit on, so a reversed run keeps each mark after its base.
        var clusters = new List<(int Start, int Length)>();
        for (var i = 0; i < n; i++)
        {
            if (i > 0 && Classify(runes[i]) == BidiClass.NSM) clusters[^1] = (clusters[^1].Start, clusters[^1].Length + 1);
            else clusters.Add((i, 1));
        }
        var order = VisualOrder(clusters.Select(c => levels[c.Start]).ToArray()).Select(i => clusters[i]).ToArray();

        var builder = new StringBuilder(logical.Length);
        foreach (var (start, length) in order)
            for (var index = start; index < start + length; index++)
            {
                var cp = levels[index] % 2 == 1 ? Mirror(runes[index]) : runes[index];
                builder.Append(char.ConvertFromUtf32(cp));
            }
        return builder.ToString();
    }

    /// <summary>The indices of items at the given levels in display order, left to right (rule L2).</summary>
    public static int[] VisualOrder(int[] levels)
    {
        var order = Enumerable.Range(0, levels.Length).ToArray();
        var max = levels.Length == 0 ? 0 : levels.Max();
        var minOdd = levels.Where(l => l % 2 == 1).DefaultIfEmpty(max + 1).Min();
        for (var level = max; level >= minOdd && level > 0; level--)
        {
            for (var i = 0; i < order.Length;)
            {
                if (levels[order[i]] < level) { i++; continue; }
                var end = i;
                while (end < order.Length && levels[order[end]] >= level) end++;
                Array.Reverse(order, i, end - i);
                i = end;
            }
        }
        return order;
    }

    /// <summary>The embedding level of each codepoint: even runs left to right, odd right to left.</summary>
    public static int[] Levels(int[] runes)
    {
        var n = runes.Length;
        var types = new BidiClass[n];
        for (var i = 0; i < n; i++) types[i] = Classify(runes[i]);

        var paragraph = BidiClass.L;
        foreach (var t in types)
            if (t is BidiClass.L or BidiClass.R) { paragraph = t; break; }
        var baseLevel = paragraph == BidiClass.R ? 1 : 0;

        ResolveWeak(types, paragraph);
        ResolveNeutral(types, paragraph);

        var levels = new int[n];
        for (var i = 0; i < n; i++)
        {
            var t = types[i];
            levels[i] = baseLevel == 0
                ? t == BidiClass.R ? 1 : t == BidiClass.EN ? 2 : 0
                : t is BidiClass.L or BidiClass.EN ? 2 : 1;
        }
        // Trailing white space takes the paragraph level.
        for (var i = n - 1; i >= 0 && Classify(runes[i]) == BidiClass.WS; i--) levels[i] = baseLevel;

        return levels;
    }

    private static void ResolveWeak(BidiClass[] types, BidiClass paragraph)
    {
        var n = types.Length;
        // W1: marks take the class of what they sit on.
        for (var i = 0; i < n; i++)
            if (types[i] == BidiClass.NSM) types[i] = i == 0 ? paragraph : types[i - 1];
        // W4: one separator between two numbers joins them.
        for (var i = 1; i + 1 < n; i++)
            if (types[i] is BidiClass.ES or BidiClass.CS && types[i - 1] == BidiClass.EN && types[i + 1] == BidiClass.EN)
                types[i] = BidiClass.EN;
        // W5: currency and percent signs next to a number belong to it.
        for (var i = 0; i < n; i++)
        {
            if (types[i] != BidiClass.ET) continue;
            var end = i;
            while (end < n && types[end] == BidiClass.ET) end++;
            var touches = (i > 0 && types[i - 1] == BidiClass.EN) || (end < n && types[end] == BidiClass.EN);
            for (var k = i; k < end; k++) types[k] = touches ? BidiClass.EN : BidiClass.ON;
            i = end - 1;
        }
        // W6: leftover separators are neutral.
        for (var i = 0; i < n; i++)
            if (types[i] is BidiClass.ES or BidiClass.CS or BidiClass.ET) types[i] = BidiClass.ON;
        // W7: a number after Latin text is Latin.
        var last = paragraph;
        for (var i = 0; i < n; i++)
        {
            if (types[i] is BidiClass.L or BidiClass.R) last = types[i];
            else if (types[i] == BidiClass.EN && last == BidiClass.L) types[i] = BidiClass.L;
        }
    }

    private static void ResolveNeutral(BidiClass[] types, BidiClass paragraph)
    {
        var n = types.Length;
        for (var i = 0; i < n; i++)
        {
            if (types[i] is not (BidiClass.WS or BidiClass.ON)) continue;
            var end = i;
            while (end < n && types[end] is BidiClass.WS or BidiClass.ON) end++;
            // Numbers count as right-to-left for their neutral neighbours.
            var before = i == 0 ? paragraph : Strong(types[i - 1]);
            var after = end == n ? paragraph : Strong(types[end]);
            var resolved = before == after ? before : paragraph;
            for (var k = i; k < end; k++) types[k] = resolved;
            i = end - 1;
        }
    }

    private static BidiClass Strong(BidiClass t) => t == BidiClass.EN ? BidiClass.R : t;

    internal static BidiClass Classify(int cp)
    {
        if (cp is >= 0x0591 and <= 0x05BD or 0x05BF or 0x05C1 or 0x05C2 or 0x05C4 or 0x05C5 or 0x05C7) return BidiClass.NSM;
        if (cp is >= 0x0610 and <= 0x061A or >= 0x064B and <= 0x065F or 0x0670 or >= 0x06D6 and <= 0x06DC or >= 0x06DF and <= 0x06E4
            or 0x06E7 or 0x06E8 or >= 0x06EA and <= 0x06ED) return BidiClass.NSM;
        // Arabic digits follow the text's direction like European ones for the lines signs carry.
        if (cp is >= 0x0660 and <= 0x0669 or >= 0x06F0 and <= 0x06F9) return BidiClass.EN;
        if (cp is >= 0x0590 and <= 0x05FF or >= 0xFB1D and <= 0xFB4F or >= 0x07C0 and <= 0x085F or >= 0x0600 and <= 0x06FF
            or >= 0x0750 and <= 0x077F or >= 0x08A0 and <= 0x08FF or >= 0xFB50 and <= 0xFDFF or >= 0xFE70 and <= 0xFEFF) return BidiClass.R;
        if (cp is >= '0' and <= '9') return BidiClass.EN;
        if (cp is '+' or '-' or 0x2212) return BidiClass.ES;
        if (cp is '#' or '$' or '%' or 0x00A2 or 0x00A3 or 0x00A5 or 0x00B0 or 0x20AA or 0x20AC or 0x20BD or 0x20A9) return BidiClass.ET;
        if (cp is ',' or '.' or ':' or '/' or 0x00A0) return BidiClass.CS;
        if (cp is ' ' or '\t' or 0x2009 or 0x3000) return BidiClass.WS;
        // Other letters (Latin, Greek, Cyrillic, CJK, Hangul, Indic, Thai) and their spacing vowel signs run left to right.
        var category = Rune.GetUnicodeCategory(new Rune(cp));
        if (category is System.Globalization.UnicodeCategory.NonSpacingMark or System.Globalization.UnicodeCategory.EnclosingMark) return BidiClass.NSM;
        return Rune.IsLetter(new Rune(cp)) || category == System.Globalization.UnicodeCategory.SpacingCombiningMark ? BidiClass.L : BidiClass.ON;
    }

    private static int Mirror(int cp) => cp switch
    {
        '(' => ')',
        ')' => '(',
        '[' => ']',
        ']' => '[',
        '{' => '}',
        '}' => '{',
        '<' => '>',
        '>' => '<',
        0x00AB => 0x00BB,
        0x00BB => 0x00AB,
        0x2039 => 0x203A,
        0x203A => 0x2039,
        _ => cp,
    };
}
