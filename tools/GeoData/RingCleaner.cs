using System.Numerics;
using Globe.Geodata;

namespace GeoData;

/// <summary>Drops points that the globe's reader would fold into their predecessor, and the closing repeat.</summary>
internal static class RingCleaner
{
    public static List<(double Lat, double Lon)> Clean(IEnumerable<(double Lat, double Lon)> ring)
    {
        var kept = new List<(double Lat, double Lon)>();
        var sphere = new List<Vector3>();
        foreach (var p in ring)
        {
            var s = SpherePointAsRead(p);
            if (sphere.Count > 0 && GeoMath.IsSameSpherePoint(s, sphere[^1])) continue;
            kept.Add(p);
            sphere.Add(s);
        }
        while (kept.Count > 1 && GeoMath.IsSameSpherePoint(sphere[^1], sphere[0]))
        {
            kept.RemoveAt(kept.Count - 1);
            sphere.RemoveAt(sphere.Count - 1);
        }
        return kept;
    }

    /// <summary>The sphere point the reader computes from the packed value, including its single-precision step.</summary>
    public static Vector3 SpherePointAsRead((double Lat, double Lon) p) =>
        GeoMath.GetSpherePointFromLatLon2(AsRead(p.Lat), AsRead(p.Lon));

    public static long Packed(double v) => (long)Math.Round(v * GeoMath.MAP_PRECISION);

    public static float AsRead(double v) => (float)(Packed(v) / GeoMath.MAP_PRECISION);
}
