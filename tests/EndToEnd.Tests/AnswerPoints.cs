using System.Numerics;
using Globe;
using Globe.Geodata;
using Host.Maths;

namespace EndToEnd.Tests;

/// <summary>Points on the globe, in its local coordinates, that a player would aim at.</summary>
internal static class AnswerPoints
{
    private const int GridSteps = 48;
    private const int MaxCandidates = 6;

    /// <summary>Ocean points tried in turn: mid-Pacific, South Atlantic, Indian Ocean.</summary>
    private static readonly (double Lat, double Lon)[] Oceans = [(0, -140), (-30, -20), (-30, 80)];

    /// <summary>
    /// Where the answer lies, best first: for a city, points of its marker farthest from the other
    /// markers (markers may overlap); for a country, points of its main region farthest from its
    /// border and from every marker, since a marker under the aim wins over the country.
    /// </summary>
    public static IReadOnlyList<Vector3> For(GlobeComponent globe, string answer, bool isCity)
    {
        var markers = Markers(globe);
        if (isCity)
        {
            var city = globe.cities.FindIndex(c => c.name == answer && c.blinker != null);
            Assert.True(city >= 0, $"No city marker is named \"{answer}\".");
            return CityPoints(globe, city, markers);
        }
        var index = globe.data.GetCountryIndex(answer);
        Assert.True(index >= 0, $"No country is named \"{answer}\".");
        return Interior(globe, index, markers);
    }

    public static Vector3 OpenOcean(GlobeComponent globe)
    {
        foreach (var (lat, lon) in Oceans)
        {
            var p = GeoMath.GetSpherePointFromLatLon2(lat, lon);
            if (!globe.data.GetCountryUnderMouse(p, out _, out _)) return p;
        }
        throw new InvalidOperationException("Every ocean point tried lies in a country.");
    }

    private static IReadOnlyList<Vector3> Interior(GlobeComponent globe, int countryIndex, List<Marker> markers)
    {
        var country = globe.countries[countryIndex];
        var region = country.regions[country.mainRegionIndex];
        var outline = region.latlon;
        double minLat = double.MaxValue, maxLat = double.MinValue, minLon = double.MaxValue, maxLon = double.MinValue;
        foreach (var p in outline)
        {
            minLat = Math.Min(minLat, p.X);
            maxLat = Math.Max(maxLat, p.X);
            minLon = Math.Min(minLon, p.Y);
            maxLon = Math.Max(maxLon, p.Y);
        }
        var scored = new List<(double Score, Vector3 Point)>();
        for (var i = 1; i < GridSteps; i++)
        for (var j = 1; j < GridSteps; j++)
        {
            var lat = minLat + (maxLat - minLat) * i / GridSteps;
            var lon = minLon + (maxLon - minLon) * j / GridSteps;
            var point = GeoMath.GetSpherePointFromLatLon2(lat, lon);
            if (!globe.data.GetCountryUnderMouse(point, out var c, out var r) || c != countryIndex || r != country.mainRegionIndex) continue;
            scored.Add((Math.Min(DistanceToOutline(outline, lat, lon), Clearance(markers, -1, lat, lon)), point));
        }
        Assert.True(scored.Count > 0, $"No point inside {country.name} was found.");
        return Best(scored);
    }

    private static IReadOnlyList<Vector3> CityPoints(GlobeComponent globe, int city, List<Marker> markers)
    {
        var own = markers.Single(m => m.City == city);
        var scored = new List<(double Score, Vector3 Point)> { (Clearance(markers, city, own.Lat, own.Lon), globe.cities[city].sphereLocation) };
        // Points inside the marker's square, for when a neighbour's marker overlaps its middle.
        for (var i = -3; i <= 3; i++)
        for (var j = -3; j <= 3; j++)
        {
            var lat = own.Lat + own.Radius * 0.2 * i;
            var lon = own.Lon + own.Radius * 0.2 * j / Math.Max(0.1, Math.Cos(own.Lat * Math.PI / 180.0));
            scored.Add((Clearance(markers, city, lat, lon), GeoMath.GetSpherePointFromLatLon2(lat, lon)));
        }
        return Best(scored);
    }

    private static IReadOnlyList<Vector3> Best(List<(double Score, Vector3 Point)> scored) =>
        scored.OrderByDescending(s => s.Score).Take(MaxCandidates).Select(s => s.Point).ToList();

    /// <summary>Degrees from the point to the nearest edge of any marker but one.</summary>
    private static double Clearance(List<Marker> markers, int except, double lat, double lon)
    {
        var min = double.MaxValue;
        foreach (var m in markers)
            if (m.City != except) min = Math.Min(min, Degrees(m.Lat, m.Lon, lat, lon) - m.Radius);
        return min;
    }

    /// <summary>The drawn markers, each with the angle from its centre to its corners.</summary>
    private static List<Marker> Markers(GlobeComponent globe)
    {
        var list = new List<Marker>();
        for (var i = 0; i < globe.cities.Count; i++)
        {
            var blinker = globe.cities[i].blinker;
            if (blinker == null) continue;
            var half = 0.6f * blinker.Transform.LossyScale.X * MathF.Sqrt(2f);
            var radius = half / 0.5f * Mathf.Rad2Deg;
            var latLon = GeoMath.GetLatLonFromSpherePoint(globe.cities[i].sphereLocation);
            list.Add(new Marker(i, latLon.X, latLon.Y, radius));
        }
        return list;
    }

    private readonly record struct Marker(int City, double Lat, double Lon, double Radius);

    private static double DistanceToOutline(Vector2d[] outline, double lat, double lon)
    {
        var min = double.MaxValue;
        for (int i = 0, j = outline.Length - 1; i < outline.Length; j = i++)
            min = Math.Min(min, SegmentDistance(outline[j], outline[i], lat, lon));
        return min;
    }

    // Planar distance in degrees, longitudes shrunk by the latitude's cosine.
    private static double SegmentDistance(Vector2d a, Vector2d b, double lat, double lon)
    {
        var k = Math.Cos(lat * Math.PI / 180.0);
        double ax = (a.Y - lon) * k, ay = a.X - lat, bx = (b.Y - lon) * k, by = b.X - lat;
        double dx = bx - ax, dy = by - ay;
        var len = dx * dx + dy * dy;
        var t = len == 0 ? 0 : Math.Clamp(-(ax * dx + ay * dy) / len, 0, 1);
        double px = ax + dx * t, py = ay + dy * t;
        return Math.Sqrt(px * px + py * py);
    }

    private static double Degrees(double lat1, double lon1, double lat2, double lon2)
    {
        var k = Math.Cos(lat2 * Math.PI / 180.0);
        var dLon = Math.IEEERemainder(lon1 - lon2, 360.0) * k;
        return Math.Sqrt(dLon * dLon + (lat1 - lat2) * (lat1 - lat2));
    }
}
