using System.Numerics;
using Host.Maths;
using Raylib_cs;
using Color = Host.Maths.Color;
using HostMesh = Host.Rendering.Mesh;
using RL = Raylib_cs.Raylib;

namespace Host.Raylib.Rendering;

/// <summary>
/// Uploads each host mesh once per version. When a scene unloads its GPU copies are carried over:
/// the next scene's meshes over the same arrays take them instead of uploading again, and
/// <see cref="FreeCarried"/> frees the rest once that scene is prepared. Raylib meshes index with 16 bits, so larger meshes are uploaded as plain triangle lists;
/// line meshes become vertex arrays with 16-bit segment indices, or of segment ends where those do not fit.
/// </summary>
internal sealed unsafe class MeshCache : IDisposable
{
    private const int GlFloat = 0x1406;
    private const int GlUnsignedByte = 0x1401;
    private const uint PositionAttribute = 0;
    private const uint ColorAttribute = 3;

    private readonly Dictionary<HostMesh, GpuMesh> _meshes = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<HostMesh, GpuLines> _lines = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<MeshArrays, GpuMesh> _carried = new();
    private readonly Dictionary<MeshArrays, GpuLines> _carriedLines = new();

    public int Count => _meshes.Count + _lines.Count;

    /// <summary>The GPU mesh for a triangle mesh, or null when it has nothing to draw.</summary>
    public GpuMesh? Get(HostMesh mesh)
    {
        if (_meshes.TryGetValue(mesh, out var gpu))
        {
            if (gpu.Version == mesh.Version) return gpu.Mesh.VertexCount > 0 ? gpu : null;
            Free(gpu);
        }
        else if (_carried.Remove(MeshArrays.Of(mesh), out gpu))
        {
            _meshes[mesh] = gpu;
            gpu.Version = mesh.Version;
            return gpu.Mesh.VertexCount > 0 ? gpu : null;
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

    /// <summary>The GPU copy of a line mesh, or null when it has no whole segment.</summary>
    public GpuLines? GetLines(HostMesh mesh)
    {
        if (_lines.TryGetValue(mesh, out var gpu))
        {
            if (gpu.Version == mesh.Version) return gpu.VertexCount > 0 ? gpu : null;
            Free(gpu);
        }
        else if (_carriedLines.Remove(MeshArrays.Of(mesh), out gpu))
        {
            _lines[mesh] = gpu;
            gpu.Version = mesh.Version;
            return gpu.VertexCount > 0 ? gpu : null;
        }
        else
        {
            gpu = new GpuLines();
            _lines[mesh] = gpu;
        }
        gpu.Version = mesh.Version;
        UploadLines(mesh, gpu);
        return gpu.VertexCount > 0 ? gpu : null;
    }

    /// <summary>True when the triangle mesh's current version is already on the GPU.</summary>
    public bool IsCurrent(HostMesh mesh) => _meshes.TryGetValue(mesh, out var gpu) && gpu.Version == mesh.Version;

    /// <summary>True when the line mesh's current version is already on the GPU.</summary>
    public bool IsCurrentLines(HostMesh mesh) => _lines.TryGetValue(mesh, out var gpu) && gpu.Version == mesh.Version;

    public void Clear()
    {
        foreach (var gpu in _meshes.Values) Free(gpu);
        _meshes.Clear();
        foreach (var gpu in _lines.Values) Free(gpu);
        _lines.Clear();
        FreeCarried();
    }

    /// <summary>Keeps the current GPU copies for the next scene's meshes over the same arrays; any copy already carried is freed.</summary>
    public void CarryOver()
    {
        FreeCarried();
        // A copy older than its mesh's arrays, or a second copy of the same arrays, is of no use.
        foreach (var (mesh, gpu) in _meshes)
            if (gpu.Version != mesh.Version || !_carried.TryAdd(MeshArrays.Of(mesh), gpu)) Free(gpu);
        _meshes.Clear();
        foreach (var (mesh, gpu) in _lines)
            if (gpu.Version != mesh.Version || !_carriedLines.TryAdd(MeshArrays.Of(mesh), gpu)) Free(gpu);
        _lines.Clear();
    }

    /// <summary>Frees the carried copies no mesh has taken.</summary>
    public void FreeCarried()
    {
        foreach (var gpu in _carried.Values) Free(gpu);
        _carried.Clear();
        foreach (var gpu in _carriedLines.Values) Free(gpu);
        _carriedLines.Clear();
    }

    /// <summary>How many GPU copies wait to be taken by the next scene.</summary>
    public int CarriedCount => _carried.Count + _carriedLines.Count;

    public void Dispose() => Clear();

    private static void Free(GpuMesh gpu)
    {
        if (gpu.Mesh.VertexCount > 0) RL.UnloadMesh(gpu.Mesh);
        gpu.Mesh = default;
    }

    private static void Free(GpuLines gpu)
    {
        if (gpu.VertexArray != 0) RlglBuffers.UnloadVertexArray(gpu.VertexArray);
        if (gpu.Positions != 0) RlglBuffers.UnloadVertexBuffer(gpu.Positions);
        if (gpu.Colors != 0) RlglBuffers.UnloadVertexBuffer(gpu.Colors);
        if (gpu.Elements != 0) RlglBuffers.UnloadVertexBuffer(gpu.Elements);
        gpu.VertexArray = gpu.Positions = gpu.Colors = gpu.Elements = 0;
        gpu.VertexCount = gpu.IndexCount = 0;
    }

    private static void UploadLines(HostMesh mesh, GpuLines gpu)
    {
        if (GlFunctions.CanDrawElements && UploadIndexedLines(mesh, gpu)) return;
        var vertices = mesh.Vertices;
        var colors = mesh.Colors;
        var count = LineSegments.Ends(mesh);
        var positions = new float[count * 3];
        var rgba = new byte[count * 4];
        var written = 0;
        fixed (float* p = positions)
        fixed (byte* q = rgba)
        {
            for (var i = 0; i + 1 < count; i += 2)
            {
                if (!LineSegments.TryGet(mesh, i, out var a, out var b)) continue;
                foreach (var v in (ReadOnlySpan<int>)[a, b])
                {
                    Write(p, written, vertices[v]);
                    WriteColor(q, written, colors != null && v < colors.Length ? colors[v] : Color.White);
                    written++;
                }
            }
        }
        gpu.VertexCount = written;
        if (written == 0) return;

        gpu.VertexArray = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(gpu.VertexArray);
        fixed (float* p = positions) gpu.Positions = Rlgl.LoadVertexBuffer(p, written * 3 * sizeof(float), false);
        Rlgl.SetVertexAttribute(PositionAttribute, 3, GlFloat, false, 0, 0);
        Rlgl.EnableVertexAttribute(PositionAttribute);
        fixed (byte* p = rgba) gpu.Colors = Rlgl.LoadVertexBuffer(p, written * 4, false);
        Rlgl.SetVertexAttribute(ColorAttribute, 4, GlUnsignedByte, true, 0, 0);
        Rlgl.EnableVertexAttribute(ColorAttribute);
        Rlgl.DisableVertexArray();
    }

    /// <summary>
    /// Each vertex once and the segments as 16-bit indices, so the rasteriser shades a shared end
    /// once; false, with nothing uploaded, when the mesh has no indices or too many vertices for them.
    /// </summary>
    private static bool UploadIndexedLines(HostMesh mesh, GpuLines gpu)
    {
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        if (indices.Length < 2 || vertices.Length > ushort.MaxValue) return false;
        var colors = mesh.Colors;
        var elements = new ushort[indices.Length & ~1];
        var count = 0;
        for (var i = 0; i + 1 < indices.Length; i += 2)
        {
            if (!LineSegments.TryGet(mesh, i, out var a, out var b)) continue;
            elements[count++] = (ushort)a;
            elements[count++] = (ushort)b;
        }
        gpu.VertexCount = count;
        if (count == 0) return true;
        var positions = new float[vertices.Length * 3];
        var rgba = new byte[vertices.Length * 4];
        fixed (float* p = positions)
        fixed (byte* q = rgba)
            for (var v = 0; v < vertices.Length; v++)
            {
                Write(p, v, vertices[v]);
                WriteColor(q, v, colors != null && v < colors.Length ? colors[v] : Color.White);
            }
        gpu.IndexCount = count;
        gpu.VertexArray = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(gpu.VertexArray);
        fixed (float* p = positions) gpu.Positions = Rlgl.LoadVertexBuffer(p, positions.Length * sizeof(float), false);
        Rlgl.SetVertexAttribute(PositionAttribute, 3, GlFloat, false, 0, 0);
        Rlgl.EnableVertexAttribute(PositionAttribute);
        fixed (byte* p = rgba) gpu.Colors = Rlgl.LoadVertexBuffer(p, rgba.Length, false);
        Rlgl.SetVertexAttribute(ColorAttribute, 4, GlUnsignedByte, true, 0, 0);
        Rlgl.EnableVertexAttribute(ColorAttribute);
        fixed (ushort* p = elements) gpu.Elements = Rlgl.LoadVertexBufferElement(p, count * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
        return true;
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
