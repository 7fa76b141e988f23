using System.Numerics;
using Globe;
using Globe.Aiming;
using Globe.Geodata;

namespace App.Tour;

/// <summary>Land of other countries near a level's answer: where a player who misses would put the aim.</summary>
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
}
