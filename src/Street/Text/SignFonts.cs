namespace Street.Text;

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

    /// <summary>The Bengali script.</summary>
    public const string Bengali = "NotoSansBengaliSigns-Bold.ttf";

    /// <summary>The Gurmukhi script.</summary>
    public const string Gurmukhi = "NotoSansGurmukhiSigns-Bold.ttf";

    /// <summary>The Gujarati script.</summary>
    public const string Gujarati = "NotoSansGujaratiSigns-Bold.ttf";

    /// <summary>The Tamil script.</summary>
    public const string Tamil = "NotoSansTamilSigns-Bold.ttf";

    /// <summary>The Telugu script.</summary>
    public const string Telugu = "NotoSansTeluguSigns-Bold.ttf";

    /// <summary>The Kannada script.</summary>
    public const string Kannada = "NotoSansKannadaSigns-Bold.ttf";

    /// <summary>The Malayalam script.</summary>
    public const string Malayalam = "NotoSansMalayalamSigns-Bold.ttf";

    /// <summary>The Sinhala script.</summary>
    public const string Sinhala = "NotoSansSinhalaSigns-Bold.ttf";

    /// <summary>The Lao script.</summary>
    public const string Lao = "NotoSansLaoSigns-Bold.ttf";

    /// <summary>The Tibetan script.</summary>
    public const string Tibetan = "NotoSerifTibetanSigns-Bold.ttf";

    /// <summary>The Myanmar script.</summary>
    public const string Myanmar = "NotoSansMyanmarSigns-Bold.ttf";

    /// <summary>The Georgian script.</summary>
    public const string Georgian = "NotoSansGeorgianSigns-Bold.ttf";

    /// <summary>The Ethiopic script.</summary>
    public const string Ethiopic = "NotoSansEthiopicSigns-Bold.ttf";

    /// <summary>The Khmer script.</summary>
    public const string Khmer = "NotoSansKhmerSigns-Bold.ttf";

    /// <summary>The Mongolian script.</summary>
    public const string Mongolian = "NotoSansMongolianSigns-Regular.ttf";

    /// <summary>The Tifinagh script.</summary>
    public const string Tifinagh = "NotoSansTifinaghSigns-Regular.ttf";

    /// <summary>The Armenian script.</summary>
    public const string Armenian = "NotoSansArmenianSigns-Bold.ttf";

    /// <summary>The Thaana script.</summary>
    public const string Thaana = "NotoSansThaanaSigns-Bold.ttf";

    /// <summary>Every shipped sign face.</summary>
    public static readonly IReadOnlyList<string> All = [Western, Cjk, Arabic, Devanagari, Thai, Bengali, Gurmukhi, Gujarati, Tamil, Telugu, Kannada, Malayalam, Sinhala, Lao, Tibetan, Myanmar, Georgian, Ethiopic, Khmer, Mongolian, Tifinagh, Armenian, Thaana];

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
        if (cp is >= 0x0980 and <= 0x09FF) return Bengali;
        if (cp is >= 0x0A00 and <= 0x0A7F) return Gurmukhi;
        if (cp is >= 0x0A80 and <= 0x0AFF) return Gujarati;
        if (cp is >= 0x0B80 and <= 0x0BFF) return Tamil;
        if (cp is >= 0x0C00 and <= 0x0C7F) return Telugu;
        if (cp is >= 0x0C80 and <= 0x0CFF) return Kannada;
        if (cp is >= 0x0D00 and <= 0x0D7F) return Malayalam;
        if (cp is >= 0x0D80 and <= 0x0DFF) return Sinhala;
        if (cp is >= 0x0E80 and <= 0x0EFF) return Lao;
        if (cp is >= 0x0F00 and <= 0x0FFF) return Tibetan;
        if (cp is >= 0x1000 and <= 0x109F or >= 0xA9E0 and <= 0xA9FF or >= 0xAA60 and <= 0xAA7F) return Myanmar;
        if (cp is >= 0x10A0 and <= 0x10FF or >= 0x1C90 and <= 0x1CBF or >= 0x2D00 and <= 0x2D2F) return Georgian;
        if (cp is >= 0x1200 and <= 0x139F or >= 0x2D80 and <= 0x2DDF or >= 0xAB00 and <= 0xAB2F) return Ethiopic;
        if (cp is >= 0x1780 and <= 0x17FF or >= 0x19E0 and <= 0x19FF) return Khmer;
        if (cp is >= 0x1800 and <= 0x18AF) return Mongolian;
        if (cp is >= 0x2D30 and <= 0x2D7F) return Tifinagh;
        if (cp is >= 0x0530 and <= 0x058F or >= 0xFB13 and <= 0xFB17) return Armenian;
        if (cp is >= 0x0780 and <= 0x07BF) return Thaana;
        return null;
    }

    /// <summary>Whether a code point is kana, a CJK ideograph, Hangul or a full-width form.</summary>
    public static bool IsCjk(int cp) =>
        cp is >= 0x1100 and <= 0x11FF or >= 0x2E80 and <= 0x303F or >= 0x3040 and <= 0x30FF or >= 0x3130 and <= 0x318F
            or >= 0x31F0 and <= 0x31FF or >= 0x3400 and <= 0x4DBF or >= 0x4E00 and <= 0x9FFF or >= 0xAC00 and <= 0xD7AF
            or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF;
}
