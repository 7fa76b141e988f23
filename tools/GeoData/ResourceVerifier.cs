/*
 * Parses both packed strings into a GlobeData and tests the result, not the builder's own lists,
 * so losses from rounding and packing show up too. Verify checks countries and their regions, then
 * the required city names, then the capitals. The helpers add to or feed one shared fault list,
 * which is thrown as a single exception at the end. Without faults the parsed globe is returned,
 * and the caller takes its summary figures from it.
 */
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
    /// <summary>How far a capital may lie off its country's outline at this scale (a harbour, an islet).</summary>
    private const double CapitalReachKm = 25;
    /// <summary>
    /// Beyond this distance a capital is a fault, while between the two limits it is only printed:
    /// 40 km gives a message, 300 km stops the tool.
    /// </summary>
    private const double CapitalMaxKm = 250;

    public static GlobeData Verify(string countriesText, string citiesText, IReadOnlyList<string> requiredCities,
        IReadOnlyList<(string Country, string City)> capitals)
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
            // Exactly one match is needed: zero means the city was lost, two or more that a
            // namesake got through.
            var count = globe.cities.Count(x => x.name == name);
            if (count != 1) faults.Add($"city \"{name}\" occurs {count} times");
        }

        foreach (var (country, city) in capitals)
        {
            var index = globe.GetCountryIndex(country);
            // The country index is compared as well as the name, so a city of the same name
            // elsewhere cannot stand in for the capital.
            var record = index < 0 ? null : globe.cities.FirstOrDefault(x => x.name == city && x.countryIndex == index);
            if (record == null) faults.Add($"{country}: capital {city} has no city record of the country");
            else
            {
                // Some capitals' islands are too small for this scale (Pitcairn, Grand Turk): say so;
                // a capital far from every outline of its country has a wrong position or country.
                var km = NearestOutlineKm(record.sphereLocation, globe.countries[index]);
                if (km > CapitalMaxKm) faults.Add($"{country}: capital {city} lies {km:F0} km from the country");
                else if (km > CapitalReachKm) Console.WriteLine($"  {country}: capital {city} lies {km:F0} km from the nearest drawn outline");
            }
        }

        // Thrown only after all checks have run, so one run lists the faults together.
        if (faults.Count > 0) throw new InvalidDataException("resource check failed:\n  " + string.Join("\n  ", faults));
        return globe;
    }

    /// <summary>
    /// Points hold latitude in X and longitude in Y. Faults are added to the caller's list instead
    /// of thrown, so the remaining regions are still checked.
    /// </summary>
    private static void CheckRegion(int countryIndex, Region region, string where, List<string> faults)
    {
        var ll = region.latlon;
        if (ll.Length < 3) faults.Add($"{where}: fewer than 3 points");
        for (var i = 0; i < ll.Length; i++)
        {
            // The modulo pairs the last point with the first, so the closing edge is tested too.
            var next = ll[(i + 1) % ll.Length];
            // A step from 179 to -179 differs by 358 and is a fault, because outlines must already
            // be cut at the 180° meridian.
            if (Math.Abs(next.Y - ll[i].Y) > 180) faults.Add($"{where}: points {i} and next are more than 180° of longitude apart");
        }
        if (!IsSimple(ll)) faults.Add($"{where}: outline is not a simple polygon");
        try
        {
            // The bare outline is tried first, then again with the interior grid points, whose
            // spacing depends on the country index; both must give triangles.
            Triangulate(ll, []);
            var interior = new List<Vector2d>();
            RegionInteriorGrid.AddPoints(region, RegionInteriorGrid.StepFor(countryIndex), interior);
            Triangulate(ll, interior);
        }
        catch (Exception ex)
        {
            // Triangulation reports trouble by throwing, so the exception is turned into a fault
            // with the region's name.
            faults.Add($"{where}: triangulation failed: {ex.Message}");
        }
    }

    /// <summary>
    /// Gives 0 for a point inside a region, otherwise the great-circle distance to the nearest
    /// outline vertex, not to the edges between vertices. A country without regions yields
    /// double.MaxValue, which counts as too far.
    /// </summary>
    private static double NearestOutlineKm(System.Numerics.Vector3 point, Country country)
    {
        var ll = GeoMath.GetLatLonFromSpherePoint(point);
        if (country.regions.Any(r => GeoMath.ContainsPoint2D(r.latlon, ll.X, ll.Y))) return 0;
        const double rad = Math.PI / 180;
        var best = double.MaxValue;
        foreach (var v in country.regions.SelectMany(r => r.latlon))
        {
            // Haversine formula: one degree of latitude comes to about 111.2 km. The squared sine
            // also makes a longitude difference of 359° count as 1°.
            var a = Math.Pow(Math.Sin((v.X - ll.X) * rad / 2), 2)
                    + Math.Cos(ll.X * rad) * Math.Cos(v.X * rad) * Math.Pow(Math.Sin((v.Y - ll.Y) * rad / 2), 2);
            // Rounding can lift the root just above 1, where Asin would return NaN; Min prevents
            // that.
            best = Math.Min(best, 2 * 6371.0088 * Math.Asin(Math.Min(1, Math.Sqrt(a))));
        }
        return best;
    }

    private static bool IsSimple(Vector2d[] ll)
    {
        // Swaps to x = longitude, y = latitude and repeats the first point, since a LinearRing
        // must be closed.
        var coords = ll.Select(p => new Coordinate(p.Y, p.X)).Append(new Coordinate(ll[0].Y, ll[0].X)).ToArray();
        var ring = new GeometryFactory().CreateLinearRing(coords);
        return ring.IsSimple && new GeometryFactory().CreatePolygon(ring).IsValid;
    }

    private static void Triangulate(Vector2d[] outline, List<Vector2d> interior)
    {
        var polygon = new Poly2Tri.Polygon(outline.Select(p => new PolygonPoint(p.X, p.Y)).ToList());
        foreach (var p in interior) polygon.AddSteinerPoint(new TriangulationPoint(p.X, p.Y));
        P2T.Triangulate(polygon);
        // An empty result without an exception is made to fail as well, so the caller's catch
        // handles both cases.
        if (polygon.Triangles.Count == 0) throw new InvalidDataException("no triangles");
    }
}
