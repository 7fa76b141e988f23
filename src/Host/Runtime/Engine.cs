using Host.Inputs;
using Host.Logging;
using Host.Physics;
using Host.Prefs;
using Host.Resources;
using Host.Scenes;
using Host.UI;

namespace Host.Runtime;

/// <summary>
/// One running host: clocks, input, scenes, resources, preferences and application services,
/// and the frame loop that ties them together.
/// </summary>
public sealed class Engine
{
    [ThreadStatic] private static Engine? _current;

    private readonly IInputSource _inputSource;

    public Engine(EngineOptions options)
    {
        _inputSource = options.InputSource;
        Application = new Application(options.DataDirectory, options.UrlOpener);
        Resources = new ResourceStore(options.ResourceRoot);
        Prefs = new PreferenceStore(Path.Combine(options.DataDirectory, "prefs.json"), options.PrefsWriteInBackground);
        Scenes = new SceneManager(this, options.Scenes);
        Ui = new UiEventSystem(this);
        MakeCurrent();
    }

    /// <summary>The engine running on this thread.</summary>
    public static Engine Current => _current ?? throw new InvalidOperationException("No engine runs on this thread.");

    public static Engine? CurrentOrNull => _current;

    public GameTime Time { get; } = new();

    public InputSnapshot Input { get; } = new();

    public SceneManager Scenes { get; }

    public ResourceStore Resources { get; }

    public PreferenceStore Prefs { get; }

    public Application Application { get; }

    public UiEventSystem Ui { get; }

    /// <summary>Raised last in every frame, when no component is halfway through its work.</summary>
    public event Action? FrameEnded;

    public void MakeCurrent() => _current = this;

    /// <summary>Stops this engine being the thread's current one.</summary>
    public void ReleaseCurrent()
    {
        if (_current == this) _current = null;
    }

    /// <summary>Runs one frame, in the host's fixed order (rendering is the backend's, after this).</summary>
    public void RunFrame(float deltaTime)
    {
        MakeCurrent();
        var scene = Scenes.ActiveScene;
        Time.BeginFrame(deltaTime);

        // 1. Input snapshot.
        Input.ClearFrame();
        _inputSource.Fill(Input);

        // 2. Fixed steps and physics bodies.
        var fixedDt = Time.FixedDeltaTime;
        while (Time.FixedAccumulator >= fixedDt - 1e-7)
        {
            Time.FixedAccumulator -= fixedDt;
            scene.RunFixedUpdate();
            PhysicsWorld.Integrate(scene, fixedDt);
        }

        // 3. Pending Start calls.
        scene.RunStarts();

        // 4. Interface pointer events.
        Ui.Dispatch(scene);

        // 5. Update.
        scene.RunUpdate();

        // 6. Frame routines.
        scene.Routines.Advance();

        // 7. Tweens.
        scene.Tweens.Advance(Time.DeltaTime);

        // 8. LateUpdate.
        scene.RunLateUpdate();

        // 9. Deferred destruction, the pending scene load, and the preference write.
        scene.Destroyer.Flush();
        Scenes.ApplyPendingLoad();
        Prefs.EndOfFrame();
        FrameEnded?.Invoke();
    }

    /// <summary>Flushes what must survive the process: called once on exit.</summary>
    public void Shutdown()
    {
        try { Prefs.Flush(); }
        catch (Exception ex) { Log.Error($"Saving preferences on exit failed: {ex.Message}"); }
    }
}
