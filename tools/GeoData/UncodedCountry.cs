namespace GeoData;

/// <summary>A source country without an ISO numeric code, with the readable name and continent it is given.</summary>
internal sealed record UncodedCountry(string SourceName, string Name, string Continent)
{
    public static readonly UncodedCountry[] All =
    [
        new("N. Cyprus", "Northern Cyprus", "Europe"),
        new("Somaliland", "Somaliland", "Africa"),
        new("Kosovo", "Kosovo", "Europe"),
    ];
}
