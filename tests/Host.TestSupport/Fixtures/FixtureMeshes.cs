using System.Numerics;
using Host.Maths;
using Host.Rendering;

namespace TestSupport.Fixtures;

/// <summary>Simple generated meshes for the window fixture: a UV sphere, a quad, a circle of lines.</summary>
public static class FixtureMeshes
{
    public static Mesh Sphere(float radius, int rings = 32, int segments = 48)
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        for (var r = 0; r <= rings; r++)
        {
            var lat = MathF.PI * r / rings - MathF.PI / 2f;
            for (var s = 0; s <= segments; s++)
            {
                var lon = 2f * MathF.PI * s / segments;
                var n = new Vector3(MathF.Cos(lat) * MathF.Sin(lon), MathF.Sin(lat), MathF.Cos(lat) * MathF.Cos(lon));
                vertices.Add(n * radius);
                normals.Add(n);
                uvs.Add(new Vector2((float)s / segments, (float)r / rings));
            }
        }
        var indices = new List<int>();
        var stride = segments + 1;
        for (var r = 0; r < rings; r++)
            for (var s = 0; s < segments; s++)
            {
                int a = r * stride + s, b = a + 1, c = a + stride, d = c + 1;
                AddFacing(indices, vertices, a, c, d, vertices[a] + vertices[d]);
                AddFacing(indices, vertices, a, d, b, vertices[a] + vertices[d]);
            }
        return new Mesh("sphere") { Vertices = vertices.ToArray(), Normals = normals.ToArray(), Uvs = uvs.ToArray(), Indices = indices.ToArray() };
    }

    /// <summary>A unit quad in the xy plane, its front facing −z (towards a camera behind it).</summary>
    public static Mesh Quad(float width, float height)
    {
        float x = width * 0.5f, y = height * 0.5f;
        var mesh = new Mesh("quad")
        {
            Vertices = [new(-x, -y, 0f), new(-x, y, 0f), new(x, y, 0f), new(x, -y, 0f)],
            Uvs = [new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f)],
            Indices = [0, 1, 2, 0, 2, 3],
        };
        mesh.RecalculateNormals();
        return mesh;
    }

    /// <summary>A flat square in the xz plane facing +y, its texture repeated.</summary>
    public static Mesh Ground(float size, float uvRepeat)
    {
        var h = size * 0.5f;
        var vertices = new Vector3[] { new(-h, 0f, -h), new(-h, 0f, h), new(h, 0f, h), new(h, 0f, -h) };
        var indices = new List<int>();
        AddFacing(indices, [.. vertices], 0, 1, 2, Vector3.UnitY);
        AddFacing(indices, [.. vertices], 0, 2, 3, Vector3.UnitY);
        var mesh = new Mesh("ground")
        {
            Vertices = vertices,
            Uvs = [new(0f, 0f), new(0f, uvRepeat), new(uvRepeat, uvRepeat), new(uvRepeat, 0f)],
            Indices = indices.ToArray(),
        };
        mesh.RecalculateNormals();
        return mesh;
    }

    /// <summary>A circle in the xz plane as a line list, coloured from one colour to another and back.</summary>
    public static Mesh Circle(float radius, int segments, Color from, Color to)
    {
        var vertices = new Vector3[segments];
        var colors = new Color[segments];
        var indices = new int[segments * 2];
        for (var i = 0; i < segments; i++)
        {
            var a = 2f * MathF.PI * i / segments;
            vertices[i] = new Vector3(MathF.Cos(a) * radius, 0f, MathF.Sin(a) * radius);
            colors[i] = Color.Lerp(from, to, 0.5f - 0.5f * MathF.Cos(a));
            indices[i * 2] = i;
            indices[i * 2 + 1] = (i + 1) % segments;
        }
        return new Mesh("circle") { Vertices = vertices, Colors = colors, Indices = indices, Topology = MeshTopology.Lines };
    }

    /// <summary>Adds a triangle wound clockwise as seen from the side its normal should face.</summary>
    private static void AddFacing(List<int> indices, List<Vector3> vertices, int a, int b, int c, Vector3 outward)
    {
        var n = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
        if (n.LengthSquared() < 1e-12f) return;
        if (Vector3.Dot(n, outward) < 0f) (b, c) = (c, b);
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }
}
