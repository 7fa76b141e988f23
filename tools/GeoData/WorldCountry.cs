namespace GeoData;

/// <summary>The fields of one world-countries entry that the tool uses.</summary>
internal sealed record WorldCountry(string CommonName, string Ccn3, string Cca3, string Continent, string[] Capitals);
