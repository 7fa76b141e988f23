namespace GeoData;

/// <summary>A city as it is written.</summary>
internal sealed record OutputCity(string Name, string Country, int Population, double Lat, double Lon);
