namespace Host.Raylib.Rendering;

/// <summary>A mesh uploaded to the GPU, tagged with the host mesh version it came from.</summary>
internal sealed class GpuMesh
{
    public int Version;
    public Raylib_cs.Mesh Mesh;
}
