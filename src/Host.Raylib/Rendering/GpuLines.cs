namespace Host.Raylib.Rendering;

/// <summary>
/// A line mesh uploaded as a vertex array, tagged with the host mesh version: its vertices and
/// 16-bit segment indices when it has both, else the segment ends one after another.
/// </summary>
internal sealed class GpuLines
{
    public int Version;
    public uint VertexArray;
    public uint Positions;
    public uint Colors;
    public int VertexCount;
    public uint Elements;
    public int IndexCount;
}
