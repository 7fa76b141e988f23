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

    /// <summary>Play the run from outside the game (captures, scripts, frame budgets, statistics), in this order.</summary>
    public IReadOnlyList<IWindowDriver> Drivers { get; init; } = [];
}
