using System.Numerics;
using Globe;
using Globe.Aiming;
using Globe.Geodata;

namespace App.Tour;

/// <summary>
/// Land of other countries near a level's answer, or on a city level the other marked cities: where
/// a player who misses would put the aim (a city level confirms only a city).
/// </summary>
public static class NeighbourLand
{
    private static readonly double[] RingDegrees = [3, 5, 8, 12, 16, 22, 30, 40];

    private const int Bearings = 12;

    /// <summary>
    /// Points of the globe's local space, nearest first, that lie in a country other than the
    /// answer's (a city's own country counts as the answer's). Empty when the globe has no such place.
    /// </summary>
    public static IReadOnlyList<Vector3> Points(GlobeComponent globe, string answer, bool isCity)
    {
        ArgumentNullException.ThrowIfNull(globe);
        if (GlobeAiming.PlaceOf(globe, answer, isCity) is not { } centre) return [];
        if (isCity) return OtherCities(globe, answer, centre);
        var own = isCity
            ? globe.cities.Find(c => c.name == answer)?.countryIndex ?? -1
            : globe.data.GetCountryIndex(answer);
        var latLon = GeoMath.GetLatLonFromSpherePoint(centre);
        var points = new List<Vector3>();
        foreach (var ring in RingDegrees)
            for (var b = 0; b < Bearings; b++)
            {
                var bearing = 2.0 * Math.PI * b / Bearings;
                var lat = Math.Clamp(latLon.X + ring * Math.Cos(bearing), -85.0, 85.0);
                var lon = latLon.Y + ring * Math.Sin(bearing) / Math.Max(0.2, Math.Cos(latLon.X * Math.PI / 180.0));
                var point = GeoMath.GetSpherePointFromLatLon2(lat, lon);
                if (globe.data.GetCountryUnderMouse(point, out var country, out _) && country != own) points.Add(point);
            }
        return points;
    }

    /// <summary>The other marked cities, nearest first, each at its best aim point.</summary>
    private static IReadOnlyList<Vector3> OtherCities(GlobeComponent globe, string answer, Vector3 centre) =>
        globe.cities.Where(c => c.blinker != null && c.name != answer)
            .OrderBy(c => GreatCircle.DistanceKm(c.sphereLocation, centre))
            .Select(c => GlobeAiming.PlaceOf(globe, c.name, true))
            .OfType<Vector3>()
            .Take(4)
            .ToList();
}
