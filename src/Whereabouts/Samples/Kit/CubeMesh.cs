/*
 * Builds the cube face by face from a table of axes, giving each face four corners, one shared
 * normal, a full 0 to 1 texture square and two triangles.
 */
using System.Numerics;
using Host.Rendering;

namespace Template.Scripts.Samples;

/// <summary>A unit cube centred on the origin, with flat normals.</summary>
public static class CubeMesh
{
    // Each face: its normal n and two edge axes u, v with u × v = n, so (0, 1, 2) faces outward.
    private static readonly (Vector3 N, Vector3 U, Vector3 V)[] Faces =
    [
        (Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ),
        (-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
        (Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX),
        (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
        (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
        (-Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX),
    ];

    public static Mesh Create()
    {
        // Six faces of four corners: a cube corner belongs to three faces with different normals,
        // so its vertex cannot be shared.
        var vertices = new Vector3[24];
        var normals = new Vector3[24];
        var uvs = new Vector2[24];
        var indices = new int[36];
        for (var f = 0; f < Faces.Length; f++)
        {
            var (n, u, v) = Faces[f];
            // The face centre, half a unit out. For the +X face it is (0.5, 0, 0), and the corners
            // run (0.5, -0.5, -0.5), (0.5, 0.5, -0.5), (0.5, 0.5, 0.5), (0.5, -0.5, 0.5).
            var c = n * 0.5f;
            var i = f * 4;
            vertices[i] = c - u * 0.5f - v * 0.5f;
            vertices[i + 1] = c + u * 0.5f - v * 0.5f;
            vertices[i + 2] = c + u * 0.5f + v * 0.5f;
            vertices[i + 3] = c - u * 0.5f + v * 0.5f;
            for (var k = 0; k < 4; k++) normals[i + k] = n;
            uvs[i] = new Vector2(0f, 0f);
            uvs[i + 1] = new Vector2(1f, 0f);
            uvs[i + 2] = new Vector2(1f, 1f);
            uvs[i + 3] = new Vector2(0f, 1f);
            // Two triangles share the diagonal from i to i + 2 and wind the same way; face 1 gives
            // 4, 5, 6 and 4, 6, 7.
            indices[f * 6] = i;
            indices[f * 6 + 1] = i + 1;
            indices[f * 6 + 2] = i + 2;
            indices[f * 6 + 3] = i;
            indices[f * 6 + 4] = i + 2;
            indices[f * 6 + 5] = i + 3;
        }
        return new Mesh("cube") { Vertices = vertices, Normals = normals, Uvs = uvs, Indices = indices };
    }
}
