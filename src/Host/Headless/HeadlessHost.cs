using Host.Runtime;
using Host.SceneGraph;
using Host.Scenes;

namespace Host.Headless;

/// <summary>
/// Runs the host's frame loop with no window, at a fixed frame delta, with scripted input.
/// Tests build scenes in code or load them from a scene list.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly string? _ownedDataDirectory;
    private bool _disposed;

    /// <summary>An engine without a window: scripted input, a fixed frame delta, and its own data folder unless one is given (removed on Dispose); <paramref name="resources"/> shares a store that already holds parsed assets.</summary>
    public HeadlessHost(SceneList? scenes = null, float deltaTime = 1f / 60f, string? dataDirectory = null, string? resourceRoot = null,
        Host.Resources.ResourceStore? resources = null)
    {
        if (!(deltaTime > 0f)) throw new ArgumentOutOfRangeException(nameof(deltaTime), deltaTime, "The frame delta must be positive.");
        DeltaTime = deltaTime;
        if (dataDirectory == null)
        {
            _ownedDataDirectory = Path.Combine(Path.GetTempPath(), "whereabouts-headless-" + Guid.NewGuid().ToString("N"));
            dataDirectory = _ownedDataDirectory;
        }
        Directory.CreateDirectory(dataDirectory);
        Engine = new Engine(new EngineOptions
        {
            InputSource = Input,
            DataDirectory = dataDirectory,
            Scenes = scenes ?? new SceneList(),
            ResourceRoot = resourceRoot,
            Resources = resources,
            UrlOpener = info => OpenedUrls.Add(info.ArgumentList.Count > 0 ? info.ArgumentList[^1] : info.FileName),
            PrefsWriteInBackground = false,
            Audio = Audio,
        });
    }

    /// <summary>The engine this host steps.</summary>
    public Engine Engine { get; }

    /// <summary>The scripted input the engine reads each frame.</summary>
    public InputScript Input { get; } = new();

    /// <summary>What the game asked to hear, in order.</summary>
    public Host.Audio.SilentAudio Audio { get; } = new();

    /// <summary>The game time each Step advances.</summary>
    public float DeltaTime { get; }

    /// <summary>The active scene.</summary>
    public Scene Scene => Engine.Scenes.ActiveScene;

    /// <summary>Addresses that OpenUrl would have handed to the system opener.</summary>
    public List<string> OpenedUrls { get; } = new();

    /// <summary>Builds a scene in code and makes it active, its Awake calls done.</summary>
    public Scene Load(string name, Action<Scene> build) => Engine.Scenes.LoadNow(name, build);

    /// <summary>Loads the scene of the list at this build index and makes it active, its Awake calls done.</summary>
    public Scene Load(int buildIndex) => Engine.Scenes.LoadNow(buildIndex);

    /// <summary>Runs one frame with the fixed delta.</summary>
    public void Step() => Engine.RunFrame(DeltaTime);

    /// <summary>Runs this many frames with the fixed delta.</summary>
    public void Step(int frames)
    {
        for (var i = 0; i < frames; i++) Step();
    }

    /// <summary>Runs whole frames until at least this much game time has passed.</summary>
    public void RunFor(float seconds)
    {
        var frames = (int)Math.Ceiling(seconds / DeltaTime - 1e-4);
        Step(Math.Max(0, frames));
    }

    /// <summary>Steps until the condition holds (checked before each frame); false if it never did within maxFrames.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 10_000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>Shuts the engine down and removes the data folder the host made itself.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Engine.MakeCurrent();
        // Objects go with the host, so class-wide references to them read as destroyed.
        Engine.Scenes.UnloadActive();
        Engine.Shutdown();
        Engine.ReleaseCurrent();
        if (_ownedDataDirectory != null)
        {
            try { Directory.Delete(_ownedDataDirectory, recursive: true); }
            catch (IOException) { }
        }
    }
}
