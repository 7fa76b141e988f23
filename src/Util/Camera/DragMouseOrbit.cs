/*
 * Holds a flag from press to release and, while it is set, turns the object about the target's
 * right axis; target must be assigned before the first drag.
 */
using Host.SceneGraph;

namespace Template.Scripts.Utils;

/// <summary>Pitches its object around a target while the pointer is dragged vertically.</summary>
public sealed class DragMouseOrbit : Behaviour
{
    public float cameraRotateSpeed = 2f;

    public bool mouseClick;

    public Transform target = null!;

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
