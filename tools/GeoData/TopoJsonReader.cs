/*
 * Decodes a TopoJSON topology into countries with plain longitude/latitude rings. Borders are
 * stored once as arcs, and geometries refer to them by index, so the arcs are decoded first into a
 * list that Ring then reads for each outline. Holes are left out, and a country without a name or
 * with another geometry type than the two handled stops the reading.
 */
using System.Text.Json;

namespace GeoData;

/// <summary>Reads the countries object of a TopoJSON file, decoding the quantized, delta-encoded arcs.</summary>
internal static class TopoJsonReader
{
    public static List<TopoCountry> ReadCountries(string path)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        var root = doc.RootElement;
        var transform = root.GetProperty("transform");
        var scale = transform.GetProperty("scale");
        var translate = transform.GetProperty("translate");
        var (sx, sy) = (scale[0].GetDouble(), scale[1].GetDouble());
        var (tx, ty) = (translate[0].GetDouble(), translate[1].GetDouble());

        var arcs = new List<List<(double Lon, double Lat)>>();
        foreach (var arc in root.GetProperty("arcs").EnumerateArray())
        {
            // Each arc starts again from zero: its first pair is a position, later ones are steps.
            // Pairs (5,3) and (2,-1) give grid points (5,3) and (7,2).
            long x = 0, y = 0;
            var points = new List<(double, double)>();
            foreach (var delta in arc.EnumerateArray())
            {
                x += delta[0].GetInt64();
                y += delta[1].GetInt64();
                // Sums stay in whole numbers and are scaled only here, so rounding does not build
                // up along an arc and equal grid points give equal coordinates.
                points.Add((x * sx + tx, y * sy + ty));
            }
            arcs.Add(points);
        }

        var countries = new List<TopoCountry>();
        foreach (var g in root.GetProperty("objects").GetProperty("countries").GetProperty("geometries").EnumerateArray())
        {
            var name = g.GetProperty("properties").GetProperty("name").GetString()
                ?? throw new InvalidDataException("a country has no name");
            // The id is optional; a country without one is kept with a null code.
            var id = g.TryGetProperty("id", out var idElement) ? idElement.GetString() : null;
            var type = g.GetProperty("type").GetString();
            // A Polygon's arcs are one list of rings, a MultiPolygon's a list of such lists;
            // wrapping the first in a one-element list lets both be read alike.
            var polygons = type switch
            {
                "Polygon" => [g.GetProperty("arcs")],
                "MultiPolygon" => g.GetProperty("arcs").EnumerateArray().ToList(),
                _ => throw new InvalidDataException($"{name}: unexpected geometry type {type}"),
            };
            // Only the first ring of a polygon is its outline; the others are holes.
            var rings = polygons.Select(p => Ring(arcs, p[0])).ToList();
            countries.Add(new TopoCountry(id, name, rings));
        }
        return countries;
    }

    private static List<(double Lon, double Lat)> Ring(List<List<(double Lon, double Lat)>> arcs, JsonElement arcRefs)
    {
        var ring = new List<(double Lon, double Lat)>();
        foreach (var refElement in arcRefs.EnumerateArray())
        {
            var index = refElement.GetInt32();
            // A negative reference means the arc runs backwards, with ~ giving its index: -1 is
            // arc 0, -3 is arc 2. The reversal goes into a new list, as a neighbour may use the
            // same arc forwards.
            var arc = index >= 0 ? arcs[index] : Enumerable.Reverse(arcs[~index]).ToList();
            // Consecutive arcs share their joining point.
            ring.AddRange(ring.Count == 0 ? arc : arc.Skip(1));
        }
        // Arcs of 4 and 3 points give 4 + 2 = 6 points; the joint where the last arc meets the
        // first is not removed, so a closed ring ends on its starting point.
        return ring;
    }
}
