using Host.SceneGraph;

namespace Host.Rendering;

/// <summary>Holds the mesh of its scene object.</summary>
public sealed class MeshFilter : Component
{
    public Mesh? Mesh { get; set; }
}
