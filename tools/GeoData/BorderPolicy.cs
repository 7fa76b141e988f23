using NetTopologySuite.Geometries;
using NetTopologySuite.Operation.OverlayNG;

namespace GeoData;

/// <summary>
/// The border rules of SOURCES.md applied to the source entities: names from world-countries,
/// entities without a code merged into the state they belong to, Crimea moved to Ukraine, and the
/// source's one shared shape of the Australian Indian Ocean territories split into its two
/// world-countries entries, and the source's Moroccan land south of 27°40′ N (Western Sahara west of
/// the berm) moved to Western Sahara. Entities that end up with one name become one country.
/// </summary>
internal static class BorderPolicy
{
    /// <summary>Crimea's box (lon 32.4–36.7°E, lat 44.3–46.3°N); a Russian ring wholly inside it is Crimea.</summary>
    private const double CrimeaWest = 32.4, CrimeaEast = 36.7, CrimeaSouth = 44.3, CrimeaNorth = 46.3;

    /// <summary>The border of Morocco and Western Sahara, 27°40′ N.</summary>
    private const double WesternSaharaNorth = 27 + 40 / 60.0;

    /// <summary>Christmas Island (105.7°E) lies east of this longitude, the Cocos Islands (96.8°E) west.</summary>
    private const double IndianOceanSplit = 100;

    public static List<(WorldCountry Entry, List<List<(double Lon, double Lat)>> Rings)> Apply(
        List<TopoCountry> sources, WorldCountries world)
    {
        var byName = new Dictionary<string, (WorldCountry Entry, List<List<(double Lon, double Lat)>> Rings)>();
        var order = new List<string>();
        void Add(WorldCountry entry, List<(double Lon, double Lat)> ring)
        {
            if (!byName.TryGetValue(entry.CommonName, out var country))
            {
                byName[entry.CommonName] = country = (entry, new List<List<(double Lon, double Lat)>>());
                order.Add(entry.CommonName);
            }
            country.Rings.Add(ring);
        }

        var crimea = 0;
        var sahara = 0;
        foreach (var source in sources)
        {
            if (source.SourceName == "Indian Ocean Ter.")
            {
                foreach (var ring in source.OuterRings)
                    Add(Entry(world, ring.Average(p => p.Lon) > IndianOceanSplit ? "CXR" : "CCK"), ring);
                continue;
            }
            var entry = source.Ccn3 != null && world.ByCcn3(source.Ccn3) is { } coded
                ? coded
                : UncodedCountry.All.FirstOrDefault(u => u.SourceName == source.SourceName) is { } uncoded
                    ? Entry(world, uncoded.Cca3)
                    : throw new InvalidDataException($"{source.SourceName} ({source.Ccn3 ?? "no code"}) has no name mapping");
            foreach (var ring in source.OuterRings)
            {
                // UN General Assembly resolution 68/262: Crimea is Ukraine's.
                if (entry.Cca3 == "RUS" && IsCrimea(ring))
                {
                    Add(Entry(world, "UKR"), ring);
                    crimea++;
                    continue;
                }
                if (entry.Cca3 == "MAR" && ring.Any(p => p.Lat < WesternSaharaNorth))
                {
                    // Western Sahara stays its own entity, whole: the source draws its west as Moroccan.
                    var (north, south) = CutAtLatitude(ring, WesternSaharaNorth);
                    foreach (var part in north) Add(entry, part);
                    foreach (var part in south) Add(Entry(world, "ESH"), part);
                    sahara += south.Count;
                    continue;
                }
                Add(entry, ring);
            }
        }
        if (crimea == 0) throw new InvalidDataException("no Russian ring lies in Crimea: the border rule found nothing to move");
        if (sahara == 0) throw new InvalidDataException("no Moroccan land south of 27°40′ N: the border rule found nothing to move");
        Console.WriteLine($"  Crimea: {crimea} ring(s) moved from Russia to Ukraine");
        Console.WriteLine($"  Western Sahara: {sahara} part(s) moved from Morocco");
        return order.Select(n => byName[n]).ToList();
    }

    /// <summary>The ring's parts north and south of a latitude, as rings of (lon, lat).</summary>
    private static (List<List<(double Lon, double Lat)>> North, List<List<(double Lon, double Lat)>> South) CutAtLatitude(
        List<(double Lon, double Lat)> ring, double lat)
    {
        var factory = new GeometryFactory();
        var coords = ring.Select(p => new Coordinate(p.Lon, p.Lat)).Append(new Coordinate(ring[0].Lon, ring[0].Lat)).ToArray();
        var shape = NetTopologySuite.Geometries.Utilities.GeometryFixer.Fix(factory.CreatePolygon(coords));
        List<List<(double Lon, double Lat)>> Part(double south, double north)
        {
            var window = factory.ToGeometry(new Envelope(-180, 180, south, north));
            var part = OverlayNG.Overlay(shape, window, NetTopologySuite.Operation.Overlay.SpatialFunction.Intersection);
            return Enumerable.Range(0, part.NumGeometries).Select(part.GetGeometryN).OfType<Polygon>()
                .Select(p => p.ExteriorRing.Coordinates.SkipLast(1).Select(c => (c.X, c.Y)).ToList()).ToList();
        }
        return (Part(lat, 90), Part(-90, lat));
    }

    private static bool IsCrimea(List<(double Lon, double Lat)> ring) =>
        ring.All(p => p.Lon is >= CrimeaWest and <= CrimeaEast && p.Lat is >= CrimeaSouth and <= CrimeaNorth);

    private static WorldCountry Entry(WorldCountries world, string cca3) =>
        world.ByCca3(cca3) ?? throw new InvalidDataException($"world-countries has no entry {cca3}");
}
