namespace Host.Runtime;

/// <summary>The host's clocks. Every clock the game reads comes from here, so tests step it exactly.</summary>
public sealed class GameTime
{
    /// <summary>The physics step's length unless a game sets another.</summary>
    public const float DefaultFixedDeltaTime = 0.02f;

    private double _time;
    private double _unscaledTime;

    /// <summary>Game time in seconds since start, scaled by <see cref="TimeScale"/>.</summary>
    public float Time => (float)_time;

    /// <summary>Scaled game time since start, in double precision for long runs.</summary>
    public double TimeAsDouble => _time;

    /// <summary>Unscaled time since start, in seconds.</summary>
    public float UnscaledTime => (float)_unscaledTime;

    /// <summary>This frame's scaled delta, in seconds.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>This frame's delta before scaling, in seconds.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Multiplies game time; 0 pauses updates that use DeltaTime.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>
    /// Holds game time still (a pause menu) without touching <see cref="TimeScale"/>: the frame
    /// delta reads 0, so tweens, routines, fixed steps and anything scaled by the delta wait, and
    /// go on from where they were when it is let go. Unscaled time runs on.
    /// </summary>
    public bool Paused { get; set; }

    /// <summary>Length of one physics step, in seconds.</summary>
    public float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;

    /// <summary>Frames begun so far; the first frame is 1.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Frames per second the window loop aims for; −1 means as fast as the display allows.</summary>
    public int TargetFrameRate { get; set; } = -1;

    /// <summary>Leftover game time not yet consumed by fixed steps.</summary>
    internal double FixedAccumulator { get; set; }

    internal void BeginFrame(float unscaledDelta)
    {
        FrameCount++;
        UnscaledDeltaTime = unscaledDelta;
        DeltaTime = Paused ? 0f : unscaledDelta * TimeScale;
        _unscaledTime += unscaledDelta;
        _time += DeltaTime;
        FixedAccumulator += DeltaTime;
    }
}
