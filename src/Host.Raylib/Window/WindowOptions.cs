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

    /// <summary>
    /// Called on the main thread once the window is open, before the engine exists, so the caller
    /// can read its data while the window opens; the list it gives replaces <see cref="Scenes"/>.
    /// Null ends the run with exit code 1 (the caller has said why).
    /// </summary>
    public Func<SceneList?>? ScenesWhenOpen { get; init; }

    /// <summary>Loads the first scene once the engine exists.</summary>
    public required Action<Engine> Start { get; init; }

    /// <summary>Play the run from outside the game (captures, scripts, frame budgets, statistics), in this order.</summary>
    public IReadOnlyList<IWindowDriver> Drivers { get; init; } = [];
}
