namespace GeoData;

/// <summary>
/// A source entity without an ISO numeric code and the world-countries entry (alpha-3) whose name it
/// takes. Several sources naming one entry merge into one country.
/// </summary>
internal sealed record UncodedCountry(string SourceName, string Cca3, string Why)
{
    public static readonly UncodedCountry[] All =
    [
        new("Kosovo", "UNK", "recognised by about half of the UN members: its own entity"),
        new("N. Cyprus", "CYP", "recognised by one UN member only: merged into Cyprus"),
        new("Somaliland", "SOM", "recognised by no UN member: merged into Somalia"),
        new("Siachen Glacier", "IND", "no state of its own; held by India, whose Kashmir outline the source draws on the line of control"),
    ];
}
