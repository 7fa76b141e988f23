using System.Numerics;
using Globe;
using Globe.Aiming;
using Globe.Geodata;

namespace EndToEnd.Tests;

/// <summary>Points on the globe, in its local coordinates, that a player would aim at.</summary>
internal static class AnswerPoints
{
    /// <summary>Ocean points tried in turn: mid-Pacific, South Atlantic, Indian Ocean.</summary>
    private static readonly (double Lat, double Lon)[] Oceans = [(0, -140), (-30, -20), (-30, 80)];

    /// <summary>Where the answer lies, best first (see <see cref="GlobeAiming.PlacePoints"/>).</summary>
    public static IReadOnlyList<Vector3> For(GlobeComponent globe, string answer, bool isCity)
    {
        var points = GlobeAiming.PlacePoints(globe, answer, isCity);
        Assert.True(points.Count > 0, isCity ? $"No city marker is named \"{answer}\"." : $"No point inside a country named \"{answer}\" was found.");
        return points;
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
}
