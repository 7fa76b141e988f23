using System.Numerics;

namespace Host.Inputs;

/// <summary>The primary button read as finger 0: its phase from last frame's and this frame's state.</summary>
public static class PrimaryTouch
{
    /// <summary>The phase of finger 0 from the button held last frame and now; null when it was up both times.</summary>
    public static TouchPhase? PhaseOf(bool wasHeld, bool held, Vector2 delta) => (wasHeld, held) switch
    {
        (false, true) => TouchPhase.Began,
        (true, true) => delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved,
        (true, false) => TouchPhase.Ended,
        _ => null,
    };

    /// <summary>Adds finger 0 to the snapshot when the button is or was just held.</summary>
    public static void Add(InputSnapshot snapshot, bool wasHeld, bool held, Vector2 position, Vector2 delta)
    {
        if (PhaseOf(wasHeld, held, delta) is { } phase)
            snapshot.AddTouch(new Touch(0, position, phase == TouchPhase.Began ? Vector2.Zero : delta, phase));
    }
}
