using Host.Headless;
using Host.Runtime;
using Host.Scenes;

namespace Host.Raylib.Window;

public sealed class WindowOptions
{
    public string Title { get; init; } = "Whereabouts";

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    public bool Fullscreen { get; init; }

    public required string DataDirectory { get; init; }

    public SceneList Scenes { get; init; } = new();

    /// <summary>A store filled before the window opens (the level files); the engine reads its resources through it.</summary>
    public Host.Resources.ResourceStore? Resources { get; init; }

    /// <summary>Loads the first scene once the engine exists.</summary>
    public required Action<Engine> Start { get; init; }

    /// <summary>Saves frame <see cref="CaptureFrame"/> as a PNG in this folder and ends the run.</summary>
    public string? CaptureDirectory { get; init; }

    public int CaptureFrame { get; init; } = 1;

    /// <summary>Plays the run and picks the frames to save; see <see cref="IWindowDriver"/>.</summary>
    public IWindowDriver? Driver { get; init; }

    /// <summary>Ends the run with exit code 0 once this many frames have been drawn; 0 runs until closed.</summary>
    public int ExitAfterFrames { get; init; }

    /// <summary>Called after each frame has been drawn and shown.</summary>
    public Action<Engine>? FrameShown { get; init; }

    /// <summary>Replaces the mouse and keyboard for scripted runs; the window still gives the screen size.</summary>
    public InputScript? Script { get; init; }
}
