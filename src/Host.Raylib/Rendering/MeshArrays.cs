using System.Numerics;
using Host.Rendering;
using Color = Host.Maths.Color;
using HostMesh = Host.Rendering.Mesh;

namespace Host.Raylib.Rendering;

/// <summary>
/// The arrays a mesh draws from, compared by reference: two meshes over the same arrays (the globe's
/// shared land and borders, made afresh by each level's globe) can use one GPU copy.
/// </summary>
internal readonly record struct MeshArrays(Vector3[] Vertices, Vector3[]? Normals, Vector2[]? Uvs, Color[]? Colors, int[] Indices, MeshTopology Topology)
{
    public static MeshArrays Of(HostMesh mesh) => new(mesh.Vertices, mesh.Normals, mesh.Uvs, mesh.Colors, mesh.Indices, mesh.Topology);
}
