using System.Numerics;
using Host.Rendering;
using Host.SceneGraph;

namespace Template.Scripts.Utils;

/// <summary>Feeds a bending shader its centre, power and offset every frame.</summary>
public sealed class RoundMeshV2 : Behaviour
{
    public Transform Center = null!;

    public Material Material = null!;

    public float Power;

    public float Offset;

    protected override void Update()
    {
        Material.SetVector("_Center", new Vector4(Center.LocalPosition, 0f));
        Material.SetFloat("_Power", Power);
        Material.SetFloat("_Offset", Offset);
    }
}
