using Host.SceneGraph;

namespace Globe;

/// <summary>Scene-object chores shared by the globe's parts.</summary>
public static class GlobeObjects
{
    /// <summary>A child of the parent, on its layer, at its origin with no turn and scale 1.</summary>
    public static SceneObject CreateChild(string name, Transform parent)
    {
        var o = new SceneObject(name, parent) { Layer = parent.SceneObject.Layer };
        o.Transform.LocalPosition = default;
        o.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        o.Transform.LocalScale = System.Numerics.Vector3.One;
        return o;
    }

    /// <summary>
    /// A fresh mesh over another's arrays, which neither writes to: globes of later levels share one
    /// geometry's memory and, on the GPU, its uploaded copy.
    /// </summary>
    public static Host.Rendering.Mesh Over(Host.Rendering.Mesh shared) => new(shared.Name)
    {
        Vertices = shared.Vertices,
        Normals = shared.Normals,
        Uvs = shared.Uvs,
        Colors = shared.Colors,
        Indices = shared.Indices,
        Topology = shared.Topology,
        Horizon = shared.Horizon,
    };

    /// <summary>Adds a mesh holder and a renderer with the material.</summary>
    public static MeshRendererPair AddMesh(SceneObject o, Host.Rendering.Mesh mesh, Host.Rendering.Material material)
    {
        var filter = o.AddComponent<Host.Rendering.MeshFilter>();
        filter.Mesh = mesh;
        var renderer = o.AddComponent<Host.Rendering.MeshRenderer>();
        renderer.Material = material;
        return new MeshRendererPair(filter, renderer);
    }
}
