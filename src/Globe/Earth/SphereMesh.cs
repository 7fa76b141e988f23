using System.Numerics;
using Host.Rendering;

namespace Globe.Earth;

/// <summary>A latitude–longitude sphere with outward normals and front faces outside.</summary>
public static class SphereMesh
{
    /// <summary>A sphere of the radius about the origin, cut into the given numbers of longitude and latitude segments.</summary>
    public static Mesh Build(float radius, int longitudeSegments, int latitudeSegments, string name = "sphere")
    {
        var vertices = new Vector3[(longitudeSegments + 1) * (latitudeSegments + 1)];
        var normals = new Vector3[vertices.Length];
        var uvs = new Vector2[vertices.Length];
        for (var y = 0; y <= latitudeSegments; y++)
        {
            var lat = MathF.PI * ((float)y / latitudeSegments - 0.5f);
            for (var x = 0; x <= longitudeSegments; x++)
            {
                var lon = MathF.Tau * x / longitudeSegments;
                var n = new Vector3(MathF.Cos(lat) * MathF.Cos(lon), MathF.Sin(lat), MathF.Cos(lat) * MathF.Sin(lon));
                var i = y * (longitudeSegments + 1) + x;
                vertices[i] = n * radius;
                normals[i] = n;
                uvs[i] = new Vector2((float)x / longitudeSegments, (float)y / latitudeSegments);
            }
        }
        var indices = new List<int>(longitudeSegments * latitudeSegments * 6);
        for (var y = 0; y < latitudeSegments; y++)
            for (var x = 0; x < longitudeSegments; x++)
            {
                var a = y * (longitudeSegments + 1) + x;
                var b = a + 1;
                var c = a + longitudeSegments + 1;
                var d = c + 1;
                AddFront(vertices, indices, a, b, d);
                AddFront(vertices, indices, a, d, c);
            }
        return new Mesh(name) { Vertices = vertices, Normals = normals, Uvs = uvs, Indices = indices.ToArray() };
    }

    /// <summary>Adds a triangle wound so that (b − a) × (c − a) points away from the centre.</summary>
    public static void AddFront(Vector3[] vertices, List<int> indices, int a, int b, int c)
    {
        Vector3 pa = vertices[a], pb = vertices[b], pc = vertices[c];
        var outward = Vector3.Dot(Vector3.Cross(pb - pa, pc - pa), pa + pb + pc) >= 0f;
        indices.Add(a);
        indices.Add(outward ? b : c);
        indices.Add(outward ? c : b);
    }
}
