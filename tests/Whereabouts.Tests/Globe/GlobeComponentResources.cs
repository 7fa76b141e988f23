using System.Globalization;
using System.Numerics;
using Globe.Geodata;

namespace Whereabouts.Tests.Globe;

/// <summary>Tiny packed resources for globe tests.</summary>
public static class GlobeComponentResources
{
    /// <summary>"Westland" (0..10°N, 0..10°E) and "Eastland" (0..10°N, 10..20°E) share the 10°E border; "Island" lies apart.</summary>
    public static readonly string Countries =
        Country("Westland", Ring((0, 0), (10, 0), (10, 10), (0, 10))) + "|" +
        // Walked the other way along the shared border, as a real neighbour would be.
        Country("Eastland", Ring((0, 10), (10, 10), (10, 20), (0, 20))) + "|" +
        Country("Island", Ring((-30, 40), (-25, 40), (-25, 45), (-30, 45)));

    /// <summary>One city inside Westland and one inside Eastland.</summary>
    public static readonly string Cities = City("Westville", "Westland", 5, 5, 2_000_000) + "|" + City("Eastville", "Eastland", 5, 15, 500_000);

    public static string Country(string name, params string[] regions) => $"{name}$Test${string.Join("*", regions)}";

    public static string Ring(params (double Lat, double Lon)[] points) =>
        string.Join(";", points.Select(p => $"{P(p.Lat)},{P(p.Lon)}"));

    public static string City(string name, string country, double lat, double lon, int population)
    {
        var s = GeoMath.GetSpherePointFromLatLon2(lat, lon);
        return $"{name}${country}${population}${P(s.X)}${P(s.Y)}${P(s.Z)}";
    }

    private static string P(double v) => (v * GeoMath.MAP_PRECISION).ToString("0", CultureInfo.InvariantCulture);

    public static List<string> CityNames => ["Westville", "Eastville"];

    public static Vector3 Sphere(double lat, double lon) => GeoMath.GetSpherePointFromLatLon2(lat, lon);
}
