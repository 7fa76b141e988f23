namespace Globe.Facts;

/// <summary>The base facts of one country or territory, as the public data set gives them.</summary>
/// <param name="Cca3">ISO 3166-1 alpha-3 code (world-countries' "UNK" for Kosovo).</param>
/// <param name="Cca2">ISO 3166-1 alpha-2 code.</param>
/// <param name="Ccn3">ISO 3166-1 numeric code; empty where none is assigned.</param>
/// <param name="CommonName">The common English name; the globe's entity of the same name is this country.</param>
/// <param name="OfficialName">The official English name.</param>
/// <param name="AltSpellings">Other spellings and codes players may meet.</param>
/// <param name="Capitals">The capitals, the seat of government first; empty for a few territories.</param>
/// <param name="CapitalLatitude">Latitude of the first capital in degrees; NaN when it is not known.</param>
/// <param name="CapitalLongitude">Longitude of the first capital in degrees; NaN when it is not known.</param>
/// <param name="Region">The data set's region ("Africa", "Americas", …).</param>
/// <param name="Subregion">The data set's subregion; may be empty.</param>
/// <param name="Languages">The languages by ISO 639-3 code, with their English names.</param>
/// <param name="Borders">The alpha-3 codes of the neighbours across land borders.</param>
/// <param name="AreaKm2">Area in square kilometres.</param>
/// <param name="UnMember">Whether it is a member state of the United Nations.</param>
/// <param name="Independent">Whether it is a sovereign state; null where the data set leaves it open.</param>
public sealed record CountryFacts(
    string Cca3,
    string Cca2,
    string Ccn3,
    string CommonName,
    string OfficialName,
    IReadOnlyList<string> AltSpellings,
    IReadOnlyList<string> Capitals,
    double CapitalLatitude,
    double CapitalLongitude,
    string Region,
    string Subregion,
    IReadOnlyList<CountryLanguage> Languages,
    IReadOnlyList<string> Borders,
    double AreaKm2,
    bool UnMember,
    bool? Independent)
{
    /// <summary>Whether the first capital's position is known.</summary>
    public bool HasCapitalPosition => !double.IsNaN(CapitalLatitude) && !double.IsNaN(CapitalLongitude);
}
