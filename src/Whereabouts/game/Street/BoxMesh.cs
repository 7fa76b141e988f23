using System.Numerics;
using Host.Rendering;

namespace _Project.Scripts.Street;

/// <summary>An axis-aligned box mesh with flat normals, centred on its origin.</summary>
public static class BoxMesh
{
    private static readonly Vector3[] Normals =
    [
        Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ,
    ];

    public static Mesh Create(Vector3 size, string name = "box")
    {
        var h = size * 0.5f;
        var vertices = new Vector3[24];
        var normals = new Vector3[24];
        var indices = new int[36];
        for (var f = 0; f < 6; f++)
        {
            var n = Normals[f];
            // Two axes across the face, chosen so (u, v, n) is left-handed and the winding faces outward.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            for (var i = 0; i < 4; i++)
            {
                var su = i is 1 or 2 ? 1f : -1f;
                var sv = i >= 2 ? 1f : -1f;
                vertices[f * 4 + i] = (n + u * su + v * sv) * h;
                normals[f * 4 + i] = n;
            }
            var b = f * 4;
            indices[f * 6 + 0] = b;
            indices[f * 6 + 1] = b + 1;
            indices[f * 6 + 2] = b + 2;
            indices[f * 6 + 3] = b;
            indices[f * 6 + 4] = b + 2;
            indices[f * 6 + 5] = b + 3;
        }
        return new Mesh(name) { Vertices = vertices, Normals = normals, Indices = indices };
    }
}
