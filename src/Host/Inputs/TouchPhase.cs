namespace Host.Inputs;

/// <summary>Where a touch is in its life, as a frame reports it.</summary>
public enum TouchPhase
{
    /// <summary>The finger came down this frame.</summary>
    Began,
    /// <summary>The finger moved this frame.</summary>
    Moved,
    /// <summary>The finger is down and did not move.</summary>
    Stationary,
    /// <summary>The finger lifted this frame.</summary>
    Ended,
    /// <summary>The system took the touch away, e.g. for a gesture.</summary>
    Canceled,
}
