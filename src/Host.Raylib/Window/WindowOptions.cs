using Host.Runtime;
using Host.Scenes;

namespace Host.Raylib.Window;

/// <summary>What the window opens with: its size, scenes, data folder, start and drivers.</summary>
public sealed class WindowOptions
{
    /// <summary>The window's caption.</summary>
    public string Title { get; init; } = "Whereabouts";

    /// <summary>An RGBA PNG the window shows as its icon; null keeps the system's.</summary>
    public string? IconFile { get; init; }

    /// <summary>Width in pixels before any resize.</summary>
    public int Width { get; init; } = 1280;

    /// <summary>Height in pixels before any resize.</summary>
    public int Height { get; init; } = 720;

    /// <summary>Opens over the whole screen.</summary>
    public bool Fullscreen { get; init; }

    /// <summary>Where preferences, saves and screenshots go.</summary>
    public required string DataDirectory { get; init; }

    /// <summary>The scene factories by build index.</summary>
    public SceneList Scenes { get; init; } = new();

    /// <summary>A store filled before the window opens (the level files); the engine reads its resources through it.</summary>
    public Host.Resources.ResourceStore? Resources { get; init; }

    /// <summary>Loads the first scene once the engine exists.</summary>
    public required Action<Engine> Start { get; init; }

    /// <summary>Play the run from outside the game (captures, scripts, frame budgets, statistics), in this order.</summary>
    public IReadOnlyList<IWindowDriver> Drivers { get; init; } = [];
}
