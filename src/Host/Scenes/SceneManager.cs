using Host.Logging;
using Host.Runtime;
using Host.SceneGraph;

namespace Host.Scenes;

/// <summary>Holds the active scene and carries out scene loads at the end of the frame.</summary>
public sealed class SceneManager
{
    private readonly Engine _engine;
    private const string EmptyName = "(empty)";

    private int? _pendingLoad;
    private (string Name, Action<Scene> Build)? _pendingBuilt;

    internal SceneManager(Engine engine, SceneList list)
    {
        _engine = engine;
        List = list;
        ActiveScene = new Scene(EmptyName, -1, engine);
    }

    /// <summary>The scenes that can be loaded by build index.</summary>
    public SceneList List { get; }

    /// <summary>The scene that runs now.</summary>
    public Scene ActiveScene { get; private set; }

    /// <summary>How many scenes the list holds.</summary>
    public int SceneCountInBuildSettings => List.Count;

    /// <summary>Raised after a new scene has been built and its objects awoken.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Raised just before a scene's objects are destroyed.</summary>
    public event Action<Scene>? SceneUnloading;

    /// <summary>Asks for the scene at this build index; it replaces the active one at the end of the frame.</summary>
    public void LoadScene(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= List.Count)
        {
            Log.Error($"Scene with build index {buildIndex} cannot be loaded: the scene list has {List.Count} scenes.");
            return;
        }
        _pendingLoad = buildIndex;
        _pendingBuilt = null;
    }

    /// <summary>
    /// Asks for a scene that is not in the list (a level made in play); like a load by index it
    /// replaces the active one at the end of the frame, and the last ask of the frame wins.
    /// </summary>
    public void LoadScene(string name, Action<Scene> build)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(build);
        _pendingBuilt = (name, build);
        _pendingLoad = null;
    }

    /// <summary>Whether a load asked for this frame is still to happen at its end.</summary>
    public bool HasPendingLoad => _pendingLoad.HasValue || _pendingBuilt.HasValue;

    internal void ApplyPendingLoad()
    {
        if (_pendingBuilt is { } built)
        {
            _pendingBuilt = null;
            LoadBuilt(built.Name, built.Build);
            return;
        }
        if (_pendingLoad is not { } index) return;
        _pendingLoad = null;
        LoadNow(index);
    }

    // A scene made in play that fails to build is logged like a listed one, not thrown out of the frame.
    private void LoadBuilt(string name, Action<Scene> build)
    {
        var scene = ReplaceActive(name, -1);
        using (scene.BeginBuild())
        {
            try { build(scene); }
            catch (Exception ex) { Log.Error($"Building scene \"{scene.Name}\" failed: {ex}"); }
        }
        SceneLoaded?.Invoke(scene);
    }

    /// <summary>Replaces the active scene at once; for start-up and tests outside a frame.</summary>
    public Scene LoadNow(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= List.Count)
            throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, $"The scene list has {List.Count} scenes.");
        var scene = ReplaceActive(List.NameOf(buildIndex), buildIndex);
        using (scene.BeginBuild())
        {
            try { List.FactoryOf(buildIndex)(scene); }
            catch (Exception ex) { Log.Error($"Building scene \"{scene.Name}\" failed: {ex}"); }
        }
        SceneLoaded?.Invoke(scene);
        return scene;
    }

    /// <summary>Destroys the active scene's objects and leaves an empty scene; used when a host shuts down.</summary>
    public void UnloadActive() => ReplaceActive(EmptyName, -1);

    /// <summary>Makes a scene built outside the list active (tests and samples).</summary>
    public Scene LoadNow(string name, Action<Scene> build)
    {
        var scene = ReplaceActive(name, -1);
        using (scene.BeginBuild()) build(scene);
        SceneLoaded?.Invoke(scene);
        return scene;
    }

    /// <summary>Destroys the active scene's objects and makes a new, still empty scene active.</summary>
    private Scene ReplaceActive(string name, int buildIndex)
    {
        var old = ActiveScene;
        SceneUnloading?.Invoke(old);
        old.Unload();
        ActiveScene = new Scene(name, buildIndex, _engine);
        return ActiveScene;
    }
}
