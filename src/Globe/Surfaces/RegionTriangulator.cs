using System.Numerics;
using Globe.Geodata;
using Host.Logging;
using Poly2Tri;

namespace Globe.Surfaces;

/// <summary>
/// Triangulates a region's (latitude, longitude) outline with its interior grid by constrained
/// Delaunay triangulation, into a triangle list of sphere points. A region that the triangulation
/// rejects is tried again from its outline alone, then drawn empty, with a warning each time.
/// </summary>
public sealed class RegionTriangulator
{
    private readonly List<Vector2d> _interior = new(256);

    /// <summary>The triangle list (three sphere points a triangle) of region r of country c.</summary>
    public Vector3[] Triangulate(Country country, int countryIndex, int regionIndex)
    {
        var region = country.regions[regionIndex];
        _interior.Clear();
        RegionInteriorGrid.AddPoints(region, RegionInteriorGrid.StepFor(countryIndex), _interior);
        if (TryTriangulate(region.latlon, _interior, out var triangles, out var error)) return triangles;

        Log.Warning($"Surface of {country.name} region {regionIndex}: triangulation with {_interior.Count} interior points failed ({error}); trying the outline alone.");
        _interior.Clear();
        if (TryTriangulate(region.latlon, _interior, out triangles, out error)) return triangles;

        Log.Warning($"Surface of {country.name} region {regionIndex}: the outline does not triangulate either ({error}); the region is drawn without a surface.");
        return [];
    }

    /// <summary>One attempt; false with the reason when the outline or the triangulation is unusable.</summary>
    public static bool TryTriangulate(Vector2d[] outline, List<Vector2d> interior, out Vector3[] triangles, out string error)
    {
        triangles = [];
        error = "";
        var points = OpenOutline(outline);
        if (points.Count < 3)
        {
            error = $"{points.Count} distinct outline points";
            return false;
        }
        try
        {
            var polygon = new Polygon(points);
            foreach (var p in interior) polygon.AddSteinerPoint(new TriangulationPoint(p.X, p.Y));
            P2T.Triangulate(polygon);
            var flat = new List<Vector2d>(polygon.Triangles.Count * 3);
            foreach (var t in polygon.Triangles)
                LongEdgeSplitter.Add(Corner(t, 0), Corner(t, 1), Corner(t, 2), flat);
            triangles = new Vector3[flat.Count];
            for (var t = 0; t < flat.Count / 3; t++)
            {
                var a = GeoMath.GetSpherePointFromLatLon2(flat[t * 3]);
                var b = GeoMath.GetSpherePointFromLatLon2(flat[t * 3 + 1]);
                var c = GeoMath.GetSpherePointFromLatLon2(flat[t * 3 + 2]);
                // Front faces are clockwise seen from outside: (b − a) × (c − a) points away from the centre.
                if (Vector3.Dot(Vector3.Cross(b - a, c - a), a + b + c) < 0) (b, c) = (c, b);
                triangles[t * 3] = a;
                triangles[t * 3 + 1] = b;
                triangles[t * 3 + 2] = c;
            }
            return true;
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            triangles = [];
            error = ex.GetType().Name + ": " + ex.Message;
            return false;
        }
    }

    private static Vector2d Corner(DelaunayTriangle t, int i) => new(t.Points[i].X, t.Points[i].Y);

    // Poly2Tri wants an open ring of distinct points: drop the closing repeat and any exact repeats.
    private static List<PolygonPoint> OpenOutline(Vector2d[] outline)
    {
        var points = new List<PolygonPoint>(outline.Length);
        var seen = new HashSet<Vector2d>();
        foreach (var p in outline)
            if (seen.Add(p)) points.Add(new PolygonPoint(p.X, p.Y));
        return points;
    }
}
