using System.Diagnostics;
using Host.Runtime;

namespace Host.Raylib.Window;

/// <summary>
/// Records every frame to a file: the time between shown frames, the time the frame took up to its
/// buffer swap, the scene, the game's state, the managed bytes allocated and the collection counts.
/// </summary>
/// <param name="path">The file to write; it is made afresh.</param>
/// <param name="stateOf">Names the state the game is in; called once a frame, so it must not allocate.</param>
/// <param name="driverMs">The milliseconds another driver spent on its own work in the frame (a tour's aiming), logged so that summaries leave that frame out; none logs 0.</param>
public sealed class FrameLogDriver(string path, Func<Engine, string> stateOf, Func<Engine, double>? driverMs = null) : IWindowDriver
{
    /// <summary>The log's first line: its tab-separated column names.</summary>
    public const string Header = "frame\ttime_s\tinterval_ms\tbusy_ms\tscene\tstate\tallocated_bytes\theap_bytes\tgen0\tgen1\tgen2\trss_kib\tgc_committed_kib\tdriver_ms";

    private FrameLogWriter? _writer;
    private long _frame;
    private long _begin;
    private long _drawn;
    private long _lastShown;

    /// <inheritdoc />
    public string? Failure => _writer?.Failure;

    /// <summary>Opens the log on the first frame and marks the frame's start.</summary>
    public void BeforeFrame(Engine engine)
    {
        _writer ??= new FrameLogWriter(path);
        _begin = Stopwatch.GetTimestamp();
    }

    // Asked just before the buffers swap: the end of the frame's own work.
    /// <summary>Marks the end of the frame's own work; saves nothing.</summary>
    public string? CapturePath(Engine engine)
    {
        _drawn = Stopwatch.GetTimestamp();
        return null;
    }

    /// <summary>Hands the frame's record to the writer.</summary>
    public bool AfterFrame(Engine engine, float frameSeconds)
    {
        var shown = Stopwatch.GetTimestamp();
        if (_writer == null) return true;
        _writer.Add(new FrameRecord
        {
            Frame = _frame++,
            EndTimestamp = shown,
            IntervalMs = _lastShown == 0 ? 0 : Stopwatch.GetElapsedTime(_lastShown, shown).TotalMilliseconds,
            BusyMs = Stopwatch.GetElapsedTime(_begin, _drawn).TotalMilliseconds,
            SceneIndex = engine.Scenes.ActiveScene.BuildIndex,
            State = stateOf(engine),
            AllocatedBytes = GC.GetAllocatedBytesForCurrentThread(),
            HeapBytes = GC.GetTotalMemory(false),
            Gen0 = GC.CollectionCount(0),
            Gen1 = GC.CollectionCount(1),
            Gen2 = GC.CollectionCount(2),
            DriverMs = driverMs?.Invoke(engine) ?? 0,
        });
        _lastShown = shown;
        return true;
    }

    /// <summary>Writes what is left and closes the log.</summary>
    public void RunEnded() => _writer?.Dispose();
}
