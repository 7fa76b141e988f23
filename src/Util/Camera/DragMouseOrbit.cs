using Host.SceneGraph;

namespace Template.Scripts.Utils;

/// <summary>Pitches its object around a target while the pointer is dragged vertically.</summary>
public sealed class DragMouseOrbit : Behaviour
{
    /// <summary>Degrees turned per unit of the vertical mouse axis.</summary>
    public float cameraRotateSpeed = 2f;

    /// <summary>Whether a drag is under way.</summary>
    public bool mouseClick;

    /// <summary>What it orbits; it pitches about the target's right axis.</summary>
    public Transform target = null!;

    /// <summary>Pitches by the vertical drag while held, up to a quarter turn either way.</summary>
    protected override void Update()
    {
        var input = Input;
        if (PrimaryPointer.WentDown(input)) mouseClick = true;
        if (PrimaryPointer.WentUp(input))
        {
            mouseClick = false;
            return;
        }
        if (!mouseClick) return;
        // Read before this frame's turn: 350 passes the test, 120 does not.
        var pitch = Transform.EulerAngles.X;
        if (pitch < 90f || pitch > 270f)
            Transform.RotateAround(target.Position, target.Right, -(input.GetAxis("Mouse Y") * cameraRotateSpeed));
    }
}
