using Host.Inputs;

namespace Template.Scripts.Utils;

/// <summary>The primary pointer: the first touch, or else the left mouse button.</summary>
public static class PrimaryPointer
{
    /// <summary>Whether the pointer was pressed this frame.</summary>
    public static bool WentDown(InputSnapshot input) =>
        input.TouchCount > 0 ? input.GetTouch(0).Phase == TouchPhase.Began : input.GetMouseButtonDown(0);

    /// <summary>Whether the pointer is down.</summary>
    public static bool IsHeld(InputSnapshot input) =>
        input.TouchCount > 0 ? input.GetTouch(0).Phase != TouchPhase.Ended : input.GetMouseButton(0);

    /// <summary>Whether the pointer was let go this frame.</summary>
    public static bool WentUp(InputSnapshot input) =>
        input.TouchCount > 0 ? input.GetTouch(0).Phase == TouchPhase.Ended : input.GetMouseButtonUp(0);
}
