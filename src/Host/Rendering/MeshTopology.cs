namespace Host.Rendering;

public enum MeshTopology
{
    Triangles,
    Lines,
}
