using _Project.Scripts.General;
using _Project.Scripts.Levels;
using _Project.Scripts.UI;
using Globe;
using Host.Headless;
using Host.SceneGraph;
using Host.UI;
using Template.Scripts.DI;
using Template.Scripts.FSM;
using Template.Scripts.Levels;
using Template.Scripts.Money;
using Template.Scripts.Services.Analytics;
using Template.Scripts.UI.WinLose;
using Whereabouts.Tests.Shell;

namespace EndToEnd.Tests;

/// <summary>
/// The shipped game on a headless host: the real scene list (boot scene, then every level file),
/// its own data directory, and an analytics file stamped by a fixed clock. Every frame goes through
/// <see cref="Step()"/>, which records the level states the flow passes through.
/// </summary>
internal sealed class GameSession : IDisposable
{
    public static readonly Lazy<LevelFiles> Files = new(() => LevelFiles.Load());
    public static readonly DateTimeOffset Now = new(2026, 12, 23, 9, 0, 0, TimeSpan.Zero);
    private static readonly TimeSpan DrainTimeout = TimeSpan.FromSeconds(10);

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "whereabouts-e2e-" + Guid.NewGuid().ToString("N"));
    private readonly JsonLinesAnalyticsKit _kit;
    private Scene? _observedScene;
    private StateMachine? _stateMachine;

    /// <summary>Boots the game; with a level reached before, the boot scene hands over to it.</summary>
    public GameSession(int? reachedLevel = null)
    {
        MonoDI.ResetForTests();
        Host = new HeadlessHost(GameSceneList.Build(Files.Value.SceneBuilders()), dataDirectory: _dir);
        _kit = new JsonLinesAnalyticsKit(AnalyticsPath, new FixedClock(Now));
        AnalyticsKits.Install(Host.Engine, _kit);
        if (reachedLevel is { } level) Host.Engine.Prefs.SetInt(SceneProgression.CurrentSceneKey, level);
        Host.Load(0);
        Assert.True(RunUntil(() => Host.Scene.BuildIndex > 0, 10), "The boot scene never handed over to a level.");
        // The level's first frame runs the synchronised start.
        Step();
    }

    public HeadlessHost Host { get; }

    public static int LevelCount => Files.Value.Levels.Count;

    public string DataDirectory => _dir;

    public string AnalyticsPath => Path.Combine(_dir, JsonLinesAnalyticsKit.FileName);

    public Scene Scene => Host.Scene;

    /// <summary>The states entered in the current level scene, in order.</summary>
    public List<string> StatesReached { get; } = new();

    public string State => Find<StateMachine>().ActiveStateName;

    public GlobeComponent Globe => Find<GlobeComponent>();

    public LevelData LevelData => Find<LevelData>();

    public GameUiManager Ui => Find<GameUiManager>();

    public FinishLevelHandler Finish => Find<FinishLevelHandler>();

    public int Money => Host.Engine.Prefs.GetInt(MoneySystem.PlayerMoneyPrefsId, 0);

    public int CurrentScene => Host.Engine.Prefs.GetInt(SceneProgression.CurrentSceneKey, 1);

    public int TotalFinishedScenes => Host.Engine.Prefs.GetInt(SceneProgression.TotalFinishedScenesKey, 1);

    public void Step()
    {
        Host.Step();
        Observe();
    }

    public void Step(int frames)
    {
        for (var i = 0; i < frames; i++) Step();
    }

    public void RunFor(float seconds)
    {
        var frames = (int)Math.Ceiling(seconds / Host.DeltaTime - 1e-4);
        Step(Math.Max(0, frames));
    }

    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    public void StepUntilState(string state, int maxFrames = 2000) =>
        Assert.True(RunUntil(() => State == state, maxFrames), $"{state} never became active; the level stayed in {State}.");

    /// <summary>A press and a release over the centre of an interface element, as a player's tap.</summary>
    public void Click(SceneObject element)
    {
        Assert.True(element.ActiveInHierarchy, $"{element.Name} is not shown.");
        Host.Input.Click(element.GetComponent<RectTransform>()!.ScreenRect.Center);
        Step(2);
    }

    public T Find<T>() where T : class =>
        Host.Scene.FindObjectOfType<T>(includeInactive: true) ?? throw new InvalidOperationException($"No {typeof(T).Name} in the scene.");

    /// <summary>A named button inside the success or fail view.</summary>
    public SceneObject FinishButton(FinishView view, string name) =>
        view.SceneObject.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.Name == name).SceneObject;

    /// <summary>The "event level" texts written so far, once the writer has caught up.</summary>
    public string[] AnalyticsEvents()
    {
        Assert.True(_kit.Writer.Drain(DrainTimeout), "The analytics writer did not catch up.");
        if (!File.Exists(AnalyticsPath)) return [];
        return File.ReadAllLines(AnalyticsPath).Select(l =>
        {
            var e = System.Text.Json.JsonDocument.Parse(l).RootElement;
            return $"{e.GetProperty("event").GetString()} {e.GetProperty("level").GetInt32()}";
        }).ToArray();
    }

    private void Observe()
    {
        if (!ReferenceEquals(_observedScene, Host.Scene))
        {
            _observedScene = Host.Scene;
            _stateMachine = Host.Scene.FindObjectOfType<StateMachine>(includeInactive: true);
            StatesReached.Clear();
        }
        var name = _stateMachine?.ActiveStateName ?? "";
        if (name.Length > 0 && (StatesReached.Count == 0 || StatesReached[^1] != name)) StatesReached.Add(name);
    }

    public void Dispose()
    {
        _kit.Writer.Drain(DrainTimeout);
        Host.Dispose();
        MonoDI.ResetForTests();
        try { Directory.Delete(_dir, recursive: true); }
        catch (IOException) { }
    }
}
