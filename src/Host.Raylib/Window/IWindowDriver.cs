using Host.Inputs;
using Host.Runtime;

namespace Host.Raylib.Window;

/// <summary>
/// Plays a window run from outside the game: captures, scripted input, a frame budget, statistics,
/// a screenshot tour. The window's loop calls every driver at fixed points of each frame, in order.
/// </summary>
public interface IWindowDriver
{
    /// <summary>Replaces the mouse and keyboard when not null; the first driver that gives one is used.</summary>
    IInputSource? InputSource => null;

    /// <summary>True when every frame must have the fixed capture delta, so a run is the same on every machine.</summary>
    bool FixedDelta => false;

    /// <summary>Runs before the frame's loop step: may load scenes, queue scripted input or quit.</summary>
    void BeforeFrame(Engine engine) { }

    /// <summary>Asked once the frame is drawn: a PNG path to save the frame to, or null.</summary>
    string? CapturePath(Engine engine) => null;

    /// <summary>Called after the frame is shown, with its measured time; false ends the run.</summary>
    bool AfterFrame(Engine engine, float frameSeconds) => true;

    /// <summary>Called once when the loop ends, before the engine shuts down.</summary>
    void RunEnded() { }

    /// <summary>Asked once the run and its writes have ended: why the driver's output could not be made, or null.</summary>
    string? Failure => null;
}
