using Host.Logging;
using RL = Raylib_cs.Raylib;

namespace Host.Raylib.Window;

/// <summary>Logs the steady frame rate and the managed bytes allocated per frame when the run ends.</summary>
public sealed class FrameStatsDriver : IWindowDriver
{
    /// <summary>Starts the line logged at the end, so scripts can find it.</summary>
    public const string Prefix = "Steady frames:";

    private readonly FrameStats _stats = new();

    // Ticked as the next frame begins, so the last frame's capture and the exit are not counted.
    /// <summary>Counts the previous frame's time.</summary>
    public void BeforeFrame(Host.Runtime.Engine engine) => _stats.Tick(RL.GetFrameTime());

    /// <summary>Logs the rate and the bytes per frame, when any frame was counted.</summary>
    public void RunEnded()
    {
        if (_stats.Frames > 0)
            Log.Info($"{Prefix} {_stats.Frames}, {_stats.FramesPerSecond:0.0} FPS, {_stats.BytesPerFrame:0.#} managed bytes allocated per frame.");
    }
}
