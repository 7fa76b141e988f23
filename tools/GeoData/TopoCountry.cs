namespace GeoData;

/// <summary>One country of the TopoJSON file: its code, source name and outer rings as (lon, lat).</summary>
internal sealed record TopoCountry(string? Ccn3, string SourceName, List<List<(double Lon, double Lat)>> OuterRings);
