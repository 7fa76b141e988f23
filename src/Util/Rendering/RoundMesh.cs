using System.Numerics;
using Host.Rendering;
using Host.SceneGraph;

namespace Template.Scripts.Utils;

/// <summary>Feeds a bending shader its centre, direction and power every frame.</summary>
public sealed class RoundMesh : Behaviour
{
    /// <summary>The point the mesh bends around.</summary>
    public Transform Center = null!;

    /// <summary>The bending material, fed every frame.</summary>
    public Material Material = null!;

    /// <summary>How strongly the mesh bends.</summary>
    public float Power;

    /// <summary>The way the bend leans.</summary>
    public Vector3 Direction;

    /// <summary>Writes the centre, direction and power into the material.</summary>
    protected override void Update()
    {
        // Relative to the centre's parent, so it equals the world position only when no parent
        // transform intervenes.
        var c = Center.LocalPosition;
        Material.SetVector("_Center", new Vector4(c, 0f));
        Material.SetVector("_Direction", new Vector4(Direction, 0f));
        Material.SetFloat("_Power", Power);
    }
}
