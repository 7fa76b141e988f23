
using Street.Text;

namespace Street.Profiles;

/// <summary>The scripts a profile may write its signs in, and the shipped face that shapes each.</summary>
public static class SignScripts
{
    /// <summary>Script name → sign face file.</summary>
    public static readonly IReadOnlyDictionary<string, string> Faces = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["Latin"] = SignFonts.Western, ["Greek"] = SignFonts.Western, ["Cyrillic"] = SignFonts.Western, ["Hebrew"] = SignFonts.Western,
        ["Arabic"] = SignFonts.Arabic, ["Devanagari"] = SignFonts.Devanagari, ["Thai"] = SignFonts.Thai,
        ["Han"] = SignFonts.Cjk, ["Japanese"] = SignFonts.Cjk, ["Hangul"] = SignFonts.Cjk,
        ["Bengali"] = SignFonts.Bengali, ["Gurmukhi"] = SignFonts.Gurmukhi, ["Gujarati"] = SignFonts.Gujarati, ["Tamil"] = SignFonts.Tamil,
        ["Telugu"] = SignFonts.Telugu, ["Kannada"] = SignFonts.Kannada, ["Malayalam"] = SignFonts.Malayalam, ["Sinhala"] = SignFonts.Sinhala,
        ["Khmer"] = SignFonts.Khmer, ["Lao"] = SignFonts.Lao, ["Myanmar"] = SignFonts.Myanmar, ["Thaana"] = SignFonts.Thaana,
        ["Tibetan"] = SignFonts.Tibetan, ["Mongolian"] = SignFonts.Mongolian, ["Tifinagh"] = SignFonts.Tifinagh,
        ["Ethiopic"] = SignFonts.Ethiopic, ["Georgian"] = SignFonts.Georgian, ["Armenian"] = SignFonts.Armenian,
    };
}
