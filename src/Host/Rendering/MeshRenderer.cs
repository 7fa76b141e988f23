using Host.Maths;
using Host.SceneGraph;

namespace Host.Rendering;

/// <summary>Draws the mesh of the object's <see cref="MeshFilter"/> with a material.</summary>
public sealed class MeshRenderer : Behaviour
{
    /// <summary>The material the mesh is drawn with; nothing is drawn without one.</summary>
    public Material? Material { get; set; }

    /// <summary>Sorts transparent meshes at equal distance; higher draws later.</summary>
    public int SortingOrder { get; set; }

    /// <summary>The mesh's box in world space, or null without a mesh.</summary>
    public Bounds? WorldBounds
    {
        get
        {
            var mesh = GetComponent<MeshFilter>()?.Mesh;
            return mesh == null ? null : mesh.Bounds.Transformed(Transform.LocalToWorldMatrix);
        }
    }
}
