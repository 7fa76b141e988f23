using System.Numerics;
using Host.Maths;
using RL = Raylib_cs.Raylib;
using HostMesh = Host.Rendering.Mesh;

namespace Host.Raylib.Rendering;

/// <summary>
/// Uploads each host mesh once per version and frees the GPU copies together, when their scene
/// unloads. Raylib meshes index with 16 bits, so larger meshes are uploaded as plain triangle lists.
/// </summary>
internal sealed unsafe class MeshCache : IDisposable
{
    private readonly Dictionary<HostMesh, GpuMesh> _meshes = new(ReferenceEqualityComparer.Instance);

    public int Count => _meshes.Count;

    /// <summary>The GPU mesh for a triangle mesh, or null when it has nothing to draw.</summary>
    public GpuMesh? Get(HostMesh mesh)
    {
        if (_meshes.TryGetValue(mesh, out var gpu))
        {
            if (gpu.Version == mesh.Version) return gpu.Mesh.VertexCount > 0 ? gpu : null;
            Free(gpu);
        }
        else
        {
            gpu = new GpuMesh();
            _meshes[mesh] = gpu;
        }
        gpu.Version = mesh.Version;
        gpu.Mesh = Upload(mesh);
        return gpu.Mesh.VertexCount > 0 ? gpu : null;
    }

    public void Clear()
    {
        foreach (var gpu in _meshes.Values) Free(gpu);
        _meshes.Clear();
    }

    public void Dispose() => Clear();

    private static void Free(GpuMesh gpu)
    {
        if (gpu.Mesh.VertexCount > 0) RL.UnloadMesh(gpu.Mesh);
        gpu.Mesh = default;
    }

    private static Raylib_cs.Mesh Upload(HostMesh mesh)
    {
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        var triangleCount = indices.Length / 3;
        if (vertices.Length == 0 || triangleCount == 0) return default;
        for (var i = 0; i < triangleCount * 3; i++)
            if ((uint)indices[i] >= (uint)vertices.Length)
                throw new InvalidOperationException($"Mesh \"{mesh.Name}\" has index {indices[i]} but only {vertices.Length} vertices.");

        var indexed = vertices.Length <= ushort.MaxValue;
        var corners = indexed ? vertices.Length : triangleCount * 3;
        var flipped = new int[triangleCount * 3];
        WorldConversion.FlipWinding(indices.AsSpan(0, triangleCount * 3), flipped);

        var rl = new Raylib_cs.Mesh(corners, triangleCount);
        rl.AllocVertices();
        rl.AllocTexCoords();
        rl.AllocNormals();
        if (mesh.Colors != null) rl.AllocColors();
        if (indexed) rl.AllocIndices();

        for (var c = 0; c < corners; c++)
        {
            var v = indexed ? c : flipped[c];
            Write(rl.Vertices, c, vertices[v]);
            var uv = mesh.Uvs != null && v < mesh.Uvs.Length ? mesh.Uvs[v] : Vector2.Zero;
            // Host UVs start at the bottom of an image; Raylib textures start at the top row.
            rl.TexCoords[c * 2] = uv.X;
            rl.TexCoords[c * 2 + 1] = 1f - uv.Y;
            Write(rl.Normals, c, mesh.Normals != null && v < mesh.Normals.Length ? mesh.Normals[v] : Vector3.Zero);
            if (mesh.Colors != null) WriteColor(rl.Colors, c, v < mesh.Colors.Length ? mesh.Colors[v] : Color.White);
        }
        if (indexed)
            for (var i = 0; i < flipped.Length; i++) rl.Indices[i] = (ushort)flipped[i];

        RL.UploadMesh(ref rl, false);
        return rl;
    }

    private static void Write(float* target, int index, Vector3 v)
    {
        target[index * 3] = v.X;
        target[index * 3 + 1] = v.Y;
        target[index * 3 + 2] = v.Z;
    }

    private static void WriteColor(byte* target, int index, Color c)
    {
        var rl = c.ToRaylib();
        target[index * 4] = rl.R;
        target[index * 4 + 1] = rl.G;
        target[index * 4 + 2] = rl.B;
        target[index * 4 + 3] = rl.A;
    }
}
