using Host.Audio;
using Host.Inputs;
using Host.Scenes;

namespace Host.Runtime;

public sealed class EngineOptions
{
    public required IInputSource InputSource { get; init; }

    public required string DataDirectory { get; init; }

    public SceneList Scenes { get; init; } = new();

    /// <summary>The folder that holds text resources; "assets/Resources" found upward from the program by default.</summary>
    public string? ResourceRoot { get; init; }

    /// <summary>Opens an address in the system browser; replaced in tests.</summary>
    public Action<System.Diagnostics.ProcessStartInfo>? UrlOpener { get; init; }

    /// <summary>The sound output; silent (recording what played) by default.</summary>
    public IAudio? Audio { get; init; }

    /// <summary>Writes the preference file off the main thread (the window); tests write in place.</summary>
    public bool PrefsWriteInBackground { get; init; } = true;
}
