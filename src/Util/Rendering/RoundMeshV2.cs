using System.Numerics;
using Host.Rendering;
using Host.SceneGraph;

namespace Template.Scripts.Utils;

/// <summary>Feeds a bending shader its centre, power and offset every frame.</summary>
public sealed class RoundMeshV2 : Behaviour
{
    /// <summary>The point the mesh bends around.</summary>
    public Transform Center = null!;

    /// <summary>The bending material, fed every frame.</summary>
    public Material Material = null!;

    /// <summary>How strongly the mesh bends.</summary>
    public float Power;

    /// <summary>How far from the centre the bend begins.</summary>
    public float Offset;

    /// <summary>Writes the centre, power and offset into the material.</summary>
    protected override void Update()
    {
        Material.SetVector("_Center", new Vector4(Center.LocalPosition, 0f));
        Material.SetFloat("_Power", Power);
        Material.SetFloat("_Offset", Offset);
    }
}
