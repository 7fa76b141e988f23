using Host.Audio;
using Host.Inputs;
using Host.Logging;
using Host.Physics;
using Host.Prefs;
using Host.Resources;
using Host.Scenes;
using Host.Scheduling;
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

    /// <summary>Builds the engine's services over the options; call MakeCurrent before running frames.</summary>
    public Engine(EngineOptions options)
    {
        _inputSource = options.InputSource;
        Application = new Application(options.DataDirectory, options.UrlOpener);
        Resources = options.Resources ?? new ResourceStore(options.ResourceRoot);
        Prefs = new PreferenceStore(Path.Combine(options.DataDirectory, "prefs.json"), options.PrefsWriteInBackground);
        Scenes = new SceneManager(this, options.Scenes);
        Ui = new UiEventSystem(this);
        Audio = options.Audio ?? new SilentAudio();
        MakeCurrent();
    }

    /// <summary>The engine running on this thread.</summary>
    public static Engine Current => _current ?? throw new InvalidOperationException("No engine runs on this thread.");

    /// <summary>The current engine, or null when none is current.</summary>
    public static Engine? CurrentOrNull => _current;

    /// <summary>Frame time, scale and counters.</summary>
    public GameTime Time { get; } = new();

    /// <summary>This frame's input, filled at the start of each frame.</summary>
    public InputSnapshot Input { get; } = new();

    /// <summary>Loads and switches scenes.</summary>
    public SceneManager Scenes { get; }

    /// <summary>Reads and caches the shipped resources.</summary>
    public ResourceStore Resources { get; }

    /// <summary>The player's preferences, kept in the data folder.</summary>
    public PreferenceStore Prefs { get; }

    /// <summary>The program: data folder, quitting, opening addresses.</summary>
    public Application Application { get; }

    /// <summary>The interface pass: pointer over elements, presses and clicks.</summary>
    public UiEventSystem Ui { get; }

    /// <summary>Work handed back to the frame loop from other threads; it runs at the start of the frame's end step.</summary>
    public FrameScheduler Scheduler { get; } = new();

    /// <summary>The process services the composition root registered; scenes come and go, these stay.</summary>
    public ServiceSet Services { get; } = new();

    /// <summary>Raised last in every frame, when no component is halfway through its work.</summary>
    public event Action? FrameEnded;

    /// <summary>Sound output: effects and ambience by bus; silent where no device exists.</summary>
    public IAudio Audio { get; }

    /// <summary>Makes this the engine that components and statics reach.</summary>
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

        // 9. Posted work, deferred destruction, the pending scene load, and the preference write.
        // Posted work goes first, so what it destroys, loads or sets is carried out this frame.
        Scheduler.RunPending();
        scene.Destroyer.Flush();
        Scenes.ApplyPendingLoad();
        Prefs.EndOfFrame();
        FrameEnded?.Invoke();
    }

    /// <summary>Raised on exit, before the preferences are flushed, for services that keep files of their own.</summary>
    public event Action? ShuttingDown;

    /// <summary>Flushes what must survive the process: called once on exit.</summary>
    public void Shutdown()
    {
        // Work posted in the last frame (a worker's report) still runs.
        Scheduler.RunPending();
        try { ShuttingDown?.Invoke(); }
        catch (Exception ex) { Log.Error($"Saving on exit failed: {ex.Message}"); }
        try { Prefs.Flush(); }
        catch (Exception ex) { Log.Error($"Saving preferences on exit failed: {ex.Message}"); }
    }
}
