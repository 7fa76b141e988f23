/*
 * Copies the inspectable fields into the material on each Update, so changes to them or to the
 * centre's transform show on the next frame.
 */
using System.Numerics;
using Host.Rendering;
using Host.SceneGraph;

namespace Template.Scripts.Utils;

/// <summary>Feeds a bending shader its centre, direction and power every frame.</summary>
public sealed class RoundMesh : Behaviour
{
    public Transform Center = null!;

    public Material Material = null!;

    public float Power;

    public Vector3 Direction;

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
