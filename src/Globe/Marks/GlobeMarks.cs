using System.Numerics;
using Globe.Geodata;
using Host.Rendering;
using Host.SceneGraph;

namespace Globe.Marks;

/// <summary>
/// Marks drawn on the globe after a pick: a country's land in one colour, a ring round a point and a
/// great-circle arc between two points. They live under the globe's "Marks" child, so they turn with
/// it, outside the highlight's surface cache; <see cref="Clear"/> removes them.
/// </summary>
public static class GlobeMarks
{
    /// <summary>The name of the child object that holds the marks.</summary>
    public const string LayerName = "Marks";

    /// <summary>Lines ride this far above the unit sphere's radius 0.5, over borders and surfaces.</summary>
    public const float LineLift = 1.006f;

    private const int RingSegments = 32;
    private const float ArcStepDegrees = 1f;

    /// <summary>The globe's mark layer, made on first use.</summary>
    public static SceneObject Layer(GlobeComponent globe)
    {
        var found = globe.Transform.Find(LayerName);
        if (found != null && !found.SceneObject.IsDestroyed) return found.SceneObject;
        return GlobeObjects.CreateChild(LayerName, globe.Transform);
    }

    /// <summary>Removes every mark from the globe.</summary>
    public static void Clear(GlobeComponent globe)
    {
        var found = globe.Transform.Find(LayerName);
        if (found != null) SceneObject.Destroy(found.SceneObject);
    }

    /// <summary>Every region of the country, filled with the material, a hair above the highlight surfaces.</summary>
    public static SceneObject Country(GlobeComponent globe, int countryIndex, Material material)
    {
        var holder = GlobeObjects.CreateChild("Country " + globe.countries[countryIndex].name, Layer(globe).Transform);
        holder.Transform.LocalScale = new Vector3(GlobeComponent.SurfacesLayerScale + 0.0008f);
        var regions = globe.countries[countryIndex].regions;
        for (var r = 0; r < regions.Count; r++)
        {
            var triangles = globe.GetRegionTriangles(countryIndex, r);
            if (triangles.Length < 3) continue;
            var surface = globe.CreateSurface("Region " + r, triangles, triangles.Length - 1, material);
            surface.Transform.SetParent(holder.Transform, keepWorld: false);
            surface.Layer = holder.Layer;
            surface.Transform.LocalPosition = Vector3.Zero;
            surface.Transform.LocalRotation = Quaternion.Identity;
            surface.Transform.LocalScale = Vector3.One;
        }
        return holder;
    }

    /// <summary>Every region's outline of the country as lines, lifted over the borders; small islands are left out by <paramref name="minPoints"/>.</summary>
    public static SceneObject Outline(GlobeComponent globe, int countryIndex, Material material, int minPoints = 3)
    {
        var holder = GlobeObjects.CreateChild("Outline " + globe.countries[countryIndex].name, Layer(globe).Transform);
        foreach (var region in globe.countries[countryIndex].regions)
        {
            if (region.points.Length < minPoints) continue;
            var vertices = new Vector3[region.points.Length];
            for (var i = 0; i < vertices.Length; i++) vertices[i] = region.points[i] * LineLift;
            var o = Lines(globe, "Region", vertices, closed: true, material);
            o.Transform.SetParent(holder.Transform, keepWorld: false);
        }
        return holder;
    }

    /// <summary>A circle of the given angular radius round a sphere point (globe space).</summary>
    public static SceneObject Ring(GlobeComponent globe, Vector3 spherePoint, float radiusDegrees, Material material)
    {
        var centre = GreatCircle.Unit(spherePoint);
        // Two axes across the point's tangent plane.
        var helper = Math.Abs(centre.Y) < 0.9 ? new Vector3d(0, 1, 0) : new Vector3d(1, 0, 0);
        var u = Vector3d.Cross(centre, helper);
        u /= u.Length();
        var v = Vector3d.Cross(centre, u);
        var a = radiusDegrees * Math.PI / 180.0;
        var vertices = new Vector3[RingSegments];
        for (var i = 0; i < RingSegments; i++)
        {
            var t = i * 2 * Math.PI / RingSegments;
            var p = centre * Math.Cos(a) + (u * Math.Cos(t) + v * Math.Sin(t)) * Math.Sin(a);
            vertices[i] = GreatCircle.ToSpherePoint(p, 0.5f * LineLift);
        }
        return Lines(globe, "Ring", vertices, closed: true, material);
    }

    /// <summary>The shorter great-circle arc between two sphere points (globe space).</summary>
    public static SceneObject Arc(GlobeComponent globe, Vector3 from, Vector3 to, Material material)
    {
        var a = GreatCircle.Unit(from);
        var b = GreatCircle.Unit(to);
        var angle = GreatCircle.Angle(a, b);
        var steps = Math.Max(2, (int)Math.Ceiling(angle * 180.0 / Math.PI / ArcStepDegrees) + 1);
        var vertices = new Vector3[steps];
        var sin = Math.Sin(angle);
        for (var i = 0; i < steps; i++)
        {
            var t = (double)i / (steps - 1);
            // Spherical interpolation; for a tiny or opposite pair fall back to a straight blend.
            var p = sin > 1e-9
                ? a * (Math.Sin((1 - t) * angle) / sin) + b * (Math.Sin(t * angle) / sin)
                : a * (1 - t) + b * t;
            var length = p.Length();
            vertices[i] = GreatCircle.ToSpherePoint(length > 0 ? p / length : a, 0.5f * LineLift);
        }
        return Lines(globe, "Arc", vertices, closed: false, material);
    }

    private static SceneObject Lines(GlobeComponent globe, string name, Vector3[] vertices, bool closed, Material material)
    {
        var segments = closed ? vertices.Length : vertices.Length - 1;
        var indices = new int[segments * 2];
        for (var i = 0; i < segments; i++)
        {
            indices[i * 2] = i;
            indices[i * 2 + 1] = (i + 1) % vertices.Length;
        }
        var o = GlobeObjects.CreateChild(name, Layer(globe).Transform);
        GlobeObjects.AddMesh(o, new Mesh(name) { Vertices = vertices, Indices = indices, Topology = MeshTopology.Lines }, material);
        return o;
    }
}
