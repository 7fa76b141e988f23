using System.Numerics;

namespace Globe.Geodata;

/// <summary>
/// Great-circle distances on the Earth between sphere points (the globe's local space, any radius)
/// and from a point to a country's outline. Works on unit vectors, so the antimeridian and the
/// poles need no special case; allocates nothing.
/// </summary>
public static class GreatCircle
{
    /// <summary>The Earth's mean radius.</summary>
    public const double EarthRadiusKm = 6371.0088;

    /// <summary>Kilometres along the surface between two sphere points.</summary>
    public static double DistanceKm(Vector3 a, Vector3 b) => Angle(Unit(a), Unit(b)) * EarthRadiusKm;

    /// <summary>
    /// Kilometres from a sphere point to the nearest point of the country's outlines: 0 when one of
    /// its regions contains the point, else the shortest distance to any border edge, each edge taken
    /// as the great-circle arc between its two outline points.
    /// </summary>
    public static double DistanceToCountryKm(Vector3 spherePoint, Country country) => DistanceToCountryKm(spherePoint, country, out _);

    /// <summary>The same, with the nearest point of the outline (or the point itself when inside) as a unit vector.</summary>
    public static double DistanceToCountryKm(Vector3 spherePoint, Country country, out Vector3d nearest)
    {
        var p = Unit(spherePoint);
        nearest = p;
        var latLon = GeoMath.GetLatLonFromSpherePoint(spherePoint);
        var regions = country.regions;
        for (var r = 0; r < regions.Count; r++)
            if (GeoMath.ContainsPoint2D(regions[r].latlon, latLon.X, latLon.Y)) return 0;

        var best = double.MaxValue;
        for (var r = 0; r < regions.Count; r++)
        {
            var points = regions[r].points;
            for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
            {
                var angle = AngleToArc(p, Unit(points[j]), Unit(points[i]), out var foot);
                if (angle >= best) continue;
                best = angle;
                nearest = foot;
            }
        }
        return best == double.MaxValue ? double.PositiveInfinity : best * EarthRadiusKm;
    }

    /// <summary>Radians from unit vector p to the minor arc a–b of unit vectors, and the arc's point nearest p.</summary>
    public static double AngleToArc(Vector3d p, Vector3d a, Vector3d b, out Vector3d nearest)
    {
        var n = Vector3d.Cross(a, b);
        var length = n.Length();
        // A degenerate edge (its ends one point, or opposite) counts as its ends.
        if (length > 1e-15)
        {
            n /= length;
            // The foot of p on the arc's great circle lies between a and b when it is on the inner
            // side of both end planes.
            var foot = p - n * Vector3d.Dot(p, n);
            var footLength = foot.Length();
            if (footLength > 1e-15 && Vector3d.Dot(Vector3d.Cross(a, foot), n) >= 0 && Vector3d.Dot(Vector3d.Cross(foot, b), n) >= 0)
            {
                nearest = foot / footLength;
                return Math.Asin(Math.Min(1.0, Math.Abs(Vector3d.Dot(p, n))));
            }
        }
        var toA = Angle(p, a);
        var toB = Angle(p, b);
        nearest = toA <= toB ? a : b;
        return Math.Min(toA, toB);
    }

    /// <summary>Radians between two unit vectors, accurate for tiny and for near-opposite angles.</summary>
    public static double Angle(Vector3d a, Vector3d b) => Math.Atan2(Vector3d.Cross(a, b).Length(), Vector3d.Dot(a, b));

    /// <summary>The unit vector as a sphere point of the given radius.</summary>
    public static Vector3 ToSpherePoint(Vector3d unit, float radius = 0.5f) =>
        new((float)(unit.X * radius), (float)(unit.Y * radius), (float)(unit.Z * radius));

    /// <summary>The point as a unit vector in double precision.</summary>
    public static Vector3d Unit(Vector3 v)
    {
        var d = new Vector3d(v.X, v.Y, v.Z);
        var length = d.Length();
        return length == 0 ? d : d / length;
    }
}
