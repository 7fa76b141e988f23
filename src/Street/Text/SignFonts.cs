namespace _Project.Scripts.Street.Text;

/// <summary>Which shipped face draws sign text: one face for each script, shared by the interface.</summary>
public static class SignFonts
{
    /// <summary>Latin, Greek, Cyrillic and Hebrew.</summary>
    public const string Western = "NotoSansSigns-Bold.ttf";

    /// <summary>Kana, CJK ideographs and Hangul, with ASCII; cut to the characters the files use.</summary>
    public const string Cjk = "NotoSansCJKSigns-Bold.otf";

    /// <summary>Arabic script.</summary>
    public const string Arabic = "NotoSansArabicSigns-Bold.ttf";

    /// <summary>Devanagari, for Hindi, Marathi and Nepali.</summary>
    public const string Devanagari = "NotoSansDevanagariSigns-Bold.ttf";

    /// <summary>Thai script.</summary>
    public const string Thai = "NotoSansThaiSigns-Bold.ttf";

    /// <summary>Every face, for loading and checking them all.</summary>
    public static readonly IReadOnlyList<string> All = [Western, Cjk, Arabic, Devanagari, Thai];

    /// <summary>The face for a whole line that is not shaped (vertical signs): the first script that needs its own.</summary>
    public static string For(string text)
    {
        foreach (var rune in text.EnumerateRunes())
            if (ScriptFace(rune.Value) is { } face) return face;
        return Western;
    }

    /// <summary>The face a letter's script needs, or null for characters any face may hold (digits, spaces, punctuation).</summary>
    public static string? ScriptFace(int cp)
    {
        if (IsCjk(cp)) return Cjk;
        if (cp is >= 0x0600 and <= 0x06FF or >= 0x0750 and <= 0x077F or >= 0x08A0 and <= 0x08FF or >= 0xFB50 and <= 0xFDFF
            or >= 0xFE70 and <= 0xFEFF) return Arabic;
        if (cp is >= 0x0900 and <= 0x097F or >= 0xA8E0 and <= 0xA8FF or >= 0x1CD0 and <= 0x1CFF) return Devanagari;
        if (cp is >= 0x0E00 and <= 0x0E7F) return Thai;
        return null;
    }

    /// <summary>Whether a code point is kana, a CJK ideograph, Hangul or a full-width form.</summary>
    public static bool IsCjk(int cp) =>
        cp is >= 0x1100 and <= 0x11FF or >= 0x2E80 and <= 0x303F or >= 0x3040 and <= 0x30FF or >= 0x3130 and <= 0x318F
            or >= 0x31F0 and <= 0x31FF or >= 0x3400 and <= 0x4DBF or >= 0x4E00 and <= 0x9FFF or >= 0xAC00 and <= 0xD7AF
            or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF;
}
