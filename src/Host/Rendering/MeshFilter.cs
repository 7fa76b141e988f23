using Host.SceneGraph;

namespace Host.Rendering;

/// <summary>Holds the mesh of its scene object.</summary>
public sealed class MeshFilter : Component
{
    /// <summary>The mesh the renderer on the same object draws.</summary>
    public Mesh? Mesh { get; set; }
}
