using System.Numerics;
using Host.Maths;
using Host.Physics;
using Host.Rendering;
using Host.Resources;
using Host.SceneGraph;

namespace Globe.Cities;

/// <summary>
/// The default city marker: a light dot in a dark ring, one unit across in its x–y plane, lifted
/// off the globe along its −z (it faces the globe's centre), with a hit box a little larger than
/// the dot so the aim need not be exact.
/// </summary>
public static class CityMarkerTemplate
{
    /// <summary>The template resource each city marker is made from; an authored one under this name wins.</summary>
    public const string Name = "Templates/CityMarker";
    /// <summary>Height of the dot above the sphere, in world units (the marker's z is not scaled).</summary>
    public const float Lift = 0.004f;
    private const int Segments = 20;

    private static Mesh? _mesh;

    /// <summary>Registers the default marker unless one is authored.</summary>
    public static void EnsureRegistered(ResourceStore resources)
    {
        if (!resources.HasTemplate(Name)) resources.AddTemplate(Name, Build);
    }

    private static SceneObject Build(Transform? parent)
    {
        var marker = new SceneObject("CityMarker", parent);
        marker.AddComponent<MeshFilter>().Mesh = _mesh ??= BuildMesh();
        marker.AddComponent<MeshRenderer>();
        marker.AddComponent(new BoxCollider { Size = new Vector3(1.2f, 1.2f, 0.02f), Center = new Vector3(0f, 0f, -Lift) });
        return marker;
    }

    private static Mesh BuildMesh()
    {
        // Rings of vertices: the centre, the dot's edge, the ring's inner and outer edges.
        var light = new Color(1f, 0.97f, 0.88f);
        var dark = new Color(0.08f, 0.09f, 0.12f);
        float[] radii = [0.3f, 0.32f, 0.5f];
        Color[] colors = [light, dark, dark];
        var vertices = new List<Vector3> { new(0f, 0f, -Lift) };
        var vertexColors = new List<Color> { light };
        for (var ring = 0; ring < radii.Length; ring++)
            for (var s = 0; s < Segments; s++)
            {
                var a = s * MathF.Tau / Segments;
                vertices.Add(new Vector3(MathF.Cos(a) * radii[ring], MathF.Sin(a) * radii[ring], -Lift));
                vertexColors.Add(colors[ring]);
            }
        var indices = new List<int>();
        for (var s = 0; s < Segments; s++)
        {
            var next = (s + 1) % Segments;
            indices.AddRange([0, 1 + s, 1 + next]);
            for (var ring = 0; ring + 1 < radii.Length; ring++)
            {
                int a = 1 + ring * Segments + s, b = 1 + ring * Segments + next;
                int c = a + Segments, d = b + Segments;
                indices.AddRange([a, c, d, a, d, b]);
            }
        }
        var mesh = new Mesh("city marker") { Vertices = vertices.ToArray(), Colors = vertexColors.ToArray(), Indices = indices.ToArray() };
        mesh.RecalculateNormals();
        return mesh;
    }
}
