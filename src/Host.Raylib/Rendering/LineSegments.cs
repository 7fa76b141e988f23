using HostMesh = Host.Rendering.Mesh;

namespace Host.Raylib.Rendering;

/// <summary>
/// Walks a line mesh's segments: indices pair up, or the vertices in order when there are none.
/// A segment naming a missing vertex is left out.
/// </summary>
internal static class LineSegments
{
    /// <summary>How many segment ends to walk, two at a time.</summary>
    public static int Ends(HostMesh mesh) => (mesh.Indices.Length > 0 ? mesh.Indices.Length : mesh.Vertices.Length) & ~1;

    /// <summary>The two vertices of the segment starting at end <paramref name="i"/>; false when one is missing.</summary>
    public static bool TryGet(HostMesh mesh, int i, out int a, out int b)
    {
        var indices = mesh.Indices;
        a = indices.Length > 0 ? indices[i] : i;
        b = indices.Length > 0 ? indices[i + 1] : i + 1;
        var vertexCount = mesh.Vertices.Length;
        return (uint)a < (uint)vertexCount && (uint)b < (uint)vertexCount;
    }
}
