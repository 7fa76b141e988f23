using Globe.Geodata;
using NetTopologySuite.Geometries;
using Poly2Tri;

namespace GeoData;

/// <summary>
/// Reads the written texts back with the globe's own reader and checks what the globe relies on;
/// any fault stops the tool, so a resource that is written is one the globe can use and draw.
/// </summary>
internal static class ResourceVerifier
{
    public static GlobeData Verify(string countriesText, string citiesText, IReadOnlyList<string> requiredCities)
    {
        var globe = new GlobeData();
        globe.ReadCountriesPackedString(countriesText);
        globe.ReadCitiesPackedString(citiesText);
        var faults = new List<string>();

        var names = new HashSet<string>();
        for (var c = 0; c < globe.countries.Length; c++)
        {
            var country = globe.countries[c];
            if (!names.Add(country.name)) faults.Add($"{country.name}: name used twice");
            if (string.IsNullOrWhiteSpace(country.continent)) faults.Add($"{country.name}: no continent");
            if (country.regions.Count == 0) faults.Add($"{country.name}: no regions");
            foreach (var region in country.regions)
                CheckRegion(c, region, $"{country.name} region {region.regionIndex}", faults);
        }

        foreach (var name in requiredCities)
        {
            var count = globe.cities.Count(x => x.name == name);
            if (count != 1) faults.Add($"city \"{name}\" occurs {count} times");
        }

        if (faults.Count > 0) throw new InvalidDataException("resource check failed:\n  " + string.Join("\n  ", faults));
        return globe;
    }

    private static void CheckRegion(int countryIndex, Region region, string where, List<string> faults)
    {
        var ll = region.latlon;
        if (ll.Length < 3) faults.Add($"{where}: fewer than 3 points");
        for (var i = 0; i < ll.Length; i++)
        {
            var next = ll[(i + 1) % ll.Length];
            if (Math.Abs(next.Y - ll[i].Y) > 180) faults.Add($"{where}: points {i} and next are more than 180° of longitude apart");
        }
        if (!IsSimple(ll)) faults.Add($"{where}: outline is not a simple polygon");
        try
        {
            Triangulate(ll, []);
            var interior = new List<Vector2d>();
            RegionInteriorGrid.AddPoints(region, RegionInteriorGrid.StepFor(countryIndex), interior);
            Triangulate(ll, interior);
        }
        catch (Exception ex)
        {
            faults.Add($"{where}: triangulation failed: {ex.Message}");
        }
    }

    private static bool IsSimple(Vector2d[] ll)
    {
        var coords = ll.Select(p => new Coordinate(p.Y, p.X)).Append(new Coordinate(ll[0].Y, ll[0].X)).ToArray();
        var ring = new GeometryFactory().CreateLinearRing(coords);
        return ring.IsSimple && new GeometryFactory().CreatePolygon(ring).IsValid;
    }

    private static void Triangulate(Vector2d[] outline, List<Vector2d> interior)
    {
        var polygon = new Poly2Tri.Polygon(outline.Select(p => new PolygonPoint(p.X, p.Y)).ToList());
        foreach (var p in interior) polygon.AddSteinerPoint(new TriangulationPoint(p.X, p.Y));
        P2T.Triangulate(polygon);
        if (polygon.Triangles.Count == 0) throw new InvalidDataException("no triangles");
    }
}
