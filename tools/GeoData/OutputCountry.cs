namespace GeoData;

/// <summary>A country as it is written: name, continent and outlines of (latitude, longitude).</summary>
internal sealed record OutputCountry(string Name, string Continent, List<List<(double Lat, double Lon)>> Regions);
