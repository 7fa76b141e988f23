namespace Street.Profiles;

/// <summary>The words of one sign language as locals write them; a word left out is one the table does not vouch for.</summary>
/// <param name="Code">The language's key (ISO 639-3, with a script or place where one language is written two ways: "zho-Hant", "kor-KP").</param>
/// <param name="Script">The script its signs are written in, one of <see cref="SignScripts.Faces"/>.</param>
/// <param name="Words">The words by <see cref="WordKeys"/>; only those authored.</param>
public sealed record SignVocabulary(string Code, string Script, IReadOnlyDictionary<string, string> Words)
{
    /// <summary>The table line it was read from (0 when made in code).</summary>
    public int Line { get; init; }

    /// <summary>The words a vocabulary may hold, in the table's column order.</summary>
    public static readonly IReadOnlyList<string> WordKeys = ["pharmacy", "bakery", "grocery", "cafe", "restaurant", "bank", "street", "avenue", "streetName"];
}
