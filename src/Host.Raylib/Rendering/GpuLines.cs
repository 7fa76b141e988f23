namespace Host.Raylib.Rendering;

/// <summary>A line mesh uploaded as a vertex array of segment ends, tagged with the host mesh version.</summary>
internal sealed class GpuLines
{
    public int Version;
    public uint VertexArray;
    public uint Positions;
    public uint Colors;
    public int VertexCount;
}
