using Host.Audio;
using Host.Inputs;
using Host.Scenes;

namespace Host.Runtime;

/// <summary>What an engine is built from.</summary>
public sealed class EngineOptions
{
    /// <summary>Where each frame's input comes from: a window, a script.</summary>
    public required IInputSource InputSource { get; init; }

    /// <summary>Where preferences and saves are kept.</summary>
    public required string DataDirectory { get; init; }

    /// <summary>The scenes that can be loaded by build index.</summary>
    public SceneList Scenes { get; init; } = new();

    /// <summary>The folder that holds text resources; "assets/Resources" found upward from the program by default.</summary>
    public string? ResourceRoot { get; init; }

    /// <summary>A store filled before the engine starts (the level files read at launch); it wins over <see cref="ResourceRoot"/>.</summary>
    public Host.Resources.ResourceStore? Resources { get; init; }

    /// <summary>Opens an address in the system browser; replaced in tests.</summary>
    public Action<System.Diagnostics.ProcessStartInfo>? UrlOpener { get; init; }

    /// <summary>The sound output; silent (recording what played) by default.</summary>
    public IAudio? Audio { get; init; }

    /// <summary>Writes the preference file off the main thread (the window); tests write in place.</summary>
    public bool PrefsWriteInBackground { get; init; } = true;
}
