namespace _Project.Scripts.Street.Text;

/// <summary>Which shipped face a sign's text is drawn with: one face covers each sign whole.</summary>
public static class SignFonts
{
    /// <summary>Latin, Greek, Cyrillic and Hebrew.</summary>
    public const string Western = "NotoSansSigns-Bold.ttf";

    /// <summary>Kana, CJK ideographs and Hangul, with ASCII; cut to the characters the files use.</summary>
    public const string Cjk = "NotoSansCJKSigns-Bold.otf";

    public static string For(string text)
    {
        foreach (var rune in text.EnumerateRunes())
            if (IsCjk(rune.Value)) return Cjk;
        return Western;
    }

    public static bool IsCjk(int cp) =>
        cp is >= 0x1100 and <= 0x11FF or >= 0x2E80 and <= 0x303F or >= 0x3040 and <= 0x30FF or >= 0x3130 and <= 0x318F
            or >= 0x31F0 and <= 0x31FF or >= 0x3400 and <= 0x4DBF or >= 0x4E00 and <= 0x9FFF or >= 0xAC00 and <= 0xD7AF
            or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF;
}
