using Host.Runtime;

namespace Host.Raylib.Window;

/// <summary>
/// Plays a window run from outside the game, e.g. a screenshot tour: it acts before each frame and
/// picks the drawn frames to save. With a driver every frame has the fixed capture delta.
/// </summary>
public interface IWindowDriver
{
    /// <summary>Runs before the frame's loop step: may load scenes, queue scripted input or quit.</summary>
    void BeforeFrame(Engine engine);

    /// <summary>Asked once the frame is drawn: a PNG path to save the frame to, or null.</summary>
    string? CapturePath(Engine engine);
}
