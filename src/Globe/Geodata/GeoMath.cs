using System.Globalization;
using System.Numerics;
using Host.Maths;

namespace Globe.Geodata;

/// <summary>Conversions between latitude/longitude, sphere points (radius 0.5) and the map plane.</summary>
public static class GeoMath
{
    /// <summary>Packed coordinates are the value times this constant.</summary>
    public const double MAP_PRECISION = 5000000;

    // The single-precision degree factor widened to double, so packed data and the globe agree bit for bit.
    private const double Deg2Rad = 0.0174532924;
    private const double Rad2Deg = 180.0 / Math.PI;

    /// <summary>Parses "lat,lon" in packed form; throws <see cref="FormatException"/> when it is not.</summary>
    public static void GetLatLonFromPackedString(string s, out float lat, out float lon) =>
        GetLatLonFromPackedString(s.AsSpan(), out lat, out lon);

    /// <summary>The same over a span, so the reader parses its pieces without copying them.</summary>
    public static void GetLatLonFromPackedString(ReadOnlySpan<char> s, out float lat, out float lon)
    {
        var comma = s.IndexOf(',');
        if (comma < 0) throw new FormatException($"\"{s}\" has no \",\" between latitude and longitude");
        lat = (float)(ParsePacked(s[..comma]) / MAP_PRECISION);
        lon = (float)(ParsePacked(s[(comma + 1)..]) / MAP_PRECISION);
    }

    /// <summary>A packed number in the invariant culture.</summary>
    public static double ParsePacked(ReadOnlySpan<char> s)
    {
        if (!double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || !double.IsFinite(v))
            throw new FormatException($"\"{s}\" is not a number");
        return v;
    }

    /// <summary>The sphere point (radius 0.5, the globe's local space) of latitude/longitude in degrees; latitude and longitude 0 lie on +z, north on +y.</summary>
    public static Vector3 GetSpherePointFromLatLon2(double lat, double lon)
    {
        var phi = lat * Deg2Rad;
        var theta = (lon + 90.0) * Deg2Rad;
        var cosPhi = Math.Cos(phi);
        return new Vector3(
            (float)(cosPhi * Math.Cos(theta) * 0.5),
            (float)(Math.Sin(phi) * 0.5),
            (float)(cosPhi * Math.Sin(theta) * 0.5));
    }

    /// <summary>The same for a (latitude, longitude) point.</summary>
    public static Vector3 GetSpherePointFromLatLon2(Vector2d latLon) => GetSpherePointFromLatLon2(latLon.X, latLon.Y);

    /// <summary>(latitude, longitude) in degrees of a sphere point.</summary>
    public static Vector2d GetLatLonFromSpherePoint(Vector3 p)
    {
        var lat = MathF.Asin(SineOfLatitude(p));
        var lon = -MathF.Atan2(p.X, p.Z);
        return new Vector2d(lat * Rad2Deg, lon * Rad2Deg);
    }

    /// <summary>The map-plane box (x from longitude, y from latitude, both divided by 1.8) of a latitude/longitude box.</summary>
    public static Rect GetRect2DFromMinMaxLatLon(Vector3 minMaxLat, Vector3 minMaxLon)
    {
        const float k = 1f / 1.8f;
        var x = (minMaxLon.X + 180f) * k - 100f;
        var y = minMaxLat.X * k;
        var width = MathF.Abs((minMaxLon.Y + 180f) * k - 100f - x);
        var height = MathF.Abs(minMaxLat.Y * k - y);
        return new Rect(x, y, width, height);
    }

    /// <summary>The map-plane point of a sphere point: x in −100..100, y in −50..50.</summary>
    public static Vector2 SphereToBillboardCoordinates(Vector3 p)
    {
        var a = MathF.Atan2(p.Z, -p.X);
        var u = 1.25f - (a / (2f * MathF.PI) + 0.5f);
        if (u > 1f) u -= 1f;
        return new Vector2((2f * u - 1f) * 100f, MathF.Asin(SineOfLatitude(p)) / MathF.PI * 100f);
    }

    /// <summary>
    /// Even–odd test over (X = latitude, Y = longitude) pairs; strict "greater than" makes each edge's
    /// span half-open, so a point on a horizontal edge with the outline above it (higher Y) is inside and
    /// one with the outline below it is outside.
    /// </summary>
    public static bool ContainsPoint2D(Vector2d[] points, double x, double y)
    {
        var inside = false;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            var pi = points[i];
            var pj = points[j];
            if (pi.Y > y != pj.Y > y && x < (pj.X - pi.X) * (y - pi.Y) / (pj.Y - pi.Y) + pi.X)
                inside = !inside;
        }
        return inside;
    }

    /// <summary>Outline points this close on the sphere count as one (the vector equality of the host).</summary>
    public static bool IsSameSpherePoint(Vector3 a, Vector3 b) => (a - b).LengthSquared() < 1e-10f;

    // A point a hair outside the sphere (a ray hit, float rounding) must still map to a latitude, not NaN.
    private static float SineOfLatitude(Vector3 p) => Math.Clamp(2f * p.Y, -1f, 1f);
}
