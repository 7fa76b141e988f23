using System.Numerics;
using System.Text.Json;
using _Project.Scripts.General;
using _Project.Scripts.SObjects;
using _Project.Scripts.UI;
using Globe;
using Host.Headless;
using Host.SceneGraph;
using Host.Scenes;
using Host.UI;
using Template.Scripts.DI;
using Template.Scripts.FSM;
using Template.Scripts.Levels;
using Template.Scripts.Money;
using Template.Scripts.Services.Analytics;
using Template.Scripts.Signal;
using Template.Scripts.UI.WinLose;
using Whereabouts.Game.Levels;
using Whereabouts.Progression.Levels;
using Whereabouts.Progression.Record;
using Whereabouts.Services.Analytics;

namespace TestSupport;

/// <summary>
/// The game on a headless host, in one of two shapes: <see cref="Level"/> builds one level scene
/// from a shipped level file (file and configs open to change first); <see cref="Boot"/> starts the
/// game from the boot scene over a data directory, with analytics stamped by a fixed clock.
/// Frames stepped through <see cref="Step()"/> record the level states the flow passes through.
/// </summary>
public sealed class GameSession : IDisposable
{
    public static readonly Lazy<LevelFiles> Shipped = new(() => LevelFiles.Load());

    /// <summary>The instant the booted game's analytics lines are stamped with, unless told otherwise.</summary>
    public static readonly DateTimeOffset Now = new(2026, 12, 23, 9, 0, 0, TimeSpan.Zero);

    /// <summary>Empty screen under the start menu's tap-anywhere, clear of the shell's buttons, at 1280×720.</summary>
    public static readonly Vector2 EmptySpot = new(640f, 420f);

    /// <summary>The same spot on a screen of any size: the interface scales with the height, so it moves with it.</summary>
    public Vector2 EmptySpotOnScreen
    {
        get
        {
            var input = Host.Engine.Input;
            return new Vector2(input.ScreenWidth * EmptySpot.X / 1280f, input.ScreenHeight * EmptySpot.Y / 720f);
        }
    }

    private static readonly TimeSpan DrainTimeout = TimeSpan.FromSeconds(10);

    private readonly TempFolder? _ownedData;
    private readonly JsonLinesAnalyticsKit? _kit;
    private readonly LevelFile? _levelFile;
    private readonly LevelConfigs? _configs;
    private LevelLayout? _layout;
    private Scene? _observedScene;
    private StateMachine? _observedMachine;
    private StateMachine? _machine;

    private GameSession(HeadlessHost host, TempFolder? ownedData = null, JsonLinesAnalyticsKit? kit = null, LevelFile? levelFile = null, LevelConfigs? configs = null)
    {
        Host = host;
        _ownedData = ownedData;
        _kit = kit;
        _levelFile = levelFile;
        _configs = configs;
    }

    /// <summary>One shipped level scene, loaded with its Awake calls done and no frame run yet.</summary>
    public static GameSession Level(int level = 0, Action<LevelConfigs>? configs = null, Action<LevelFile>? file = null, float deltaTime = 1f / 60f)
    {
        MonoDI.ResetForTests();
        var files = Shipped.Value;
        var levelFile = Copy(files.Levels[level].Level);
        file?.Invoke(levelFile);
        var levelConfigs = Copy(files.LevelConfigs);
        configs?.Invoke(levelConfigs);
        var session = new GameSession(new HeadlessHost(deltaTime: deltaTime), levelFile: levelFile, configs: levelConfigs);
        session.Host.Load("level", _ => session._layout = LevelBuilder.Build(levelFile, levelConfigs, files.LightConfigs));
        return session;
    }

    /// <summary>
    /// Boots the game (by default the shipped scene list) and runs the first level's first frame;
    /// with a level reached before, the boot scene hands over to it. A data directory given is
    /// kept on dispose; without one the session uses a fresh folder of its own.
    /// </summary>
    public static GameSession Boot(int? reachedLevel = null, SceneList? scenes = null, string? dataDirectory = null, DateTimeOffset? now = null)
    {
        MonoDI.ResetForTests();
        var owned = dataDirectory == null ? new TempFolder() : null;
        var dir = dataDirectory ?? owned!.Path;
        var host = new HeadlessHost(scenes ?? GameSceneList.Build(Shipped.Value.SceneBuilders()), dataDirectory: dir);
        // Made as the composition root makes them, on the fixed clock; the rest are the defaults.
        var clock = new FixedClock(now ?? Now);
        var kit = JsonLinesAnalyticsKit.ForEngine(host.Engine, clock);
        host.Engine.Services.Add<IAnalyticsKit>(kit);
        host.Engine.Services.Add(PlayRecords.Open(host.Engine, clock));
        var session = new GameSession(host, owned, kit) { DataDirectory = dir };
        if (reachedLevel is { } level) host.Engine.Prefs.SetInt(SceneProgression.CurrentSceneKey, level);
        host.Load(0);
        Assert.True(session.RunUntil(() => host.Scene.BuildIndex > 0, 10), "The boot scene never handed over to a level.");
        // The level's first frame runs the synchronised start.
        session.Step();
        return session;
    }

    public static int LevelCount => Shipped.Value.Levels.Count;

    public HeadlessHost Host { get; }

    public Scene Scene => Host.Scene;

    public int Frame => Host.Engine.Time.FrameCount;

    public LevelFiles Files => Shipped.Value;

    /// <summary>What the level scene was built from, with the test's changes; a single level only.</summary>
    public LevelFile LevelFile => _levelFile ?? throw SingleLevelOnly(nameof(LevelFile));

    public LevelConfigs Configs => _configs ?? throw SingleLevelOnly(nameof(Configs));

    public LevelLayout Layout => _layout ?? throw SingleLevelOnly(nameof(Layout));

    /// <summary>The folder the booted game keeps its preferences and analytics in.</summary>
    public string DataDirectory { get; private init; } = "";

    public string AnalyticsPath => Path.Combine(DataDirectory, JsonLinesAnalyticsKit.FileName);

    public JsonLinesAnalyticsKit Analytics => _kit ?? throw new InvalidOperationException("A single level scene has no analytics; boot the game for them.");

    /// <summary>The states entered in the current level scene, in order, as seen by <see cref="Step()"/>.</summary>
    public List<string> StatesReached { get; } = new();

    public string State => Machine().ActiveStateName;

    public GlobeComponent Globe => _layout?.Cosmo.Globe ?? Find<GlobeComponent>();

    public LevelData LevelData => _layout?.LevelData ?? Find<LevelData>();

    public GameUiManager Ui => _layout?.Ui ?? Find<GameUiManager>();

    public FinishLevelHandler Finish => Find<FinishLevelHandler>();

    public SignalBus Bus => MonoDI.Instance.SignalBus!;

    public int Money => Host.Engine.Prefs.GetInt(MoneySystem.PlayerMoneyPrefsId, 0);

    /// <summary>The booted game's record of play.</summary>
    public PlayRecord PlayRecord => Host.Engine.Services.Get<PlayRecords>().Record;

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

    /// <summary>Steps until the condition holds (checked before each frame); false if it never did within maxFrames.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>Steps until the state is active; the frame it became active on.</summary>
    public int StepUntilState(string state, int maxFrames = 2000)
    {
        Assert.True(RunUntil(() => State == state, maxFrames), $"{state} never became active; the level stayed in {State}.");
        return Frame;
    }

    /// <summary>Queues a tap on empty screen, which the start menu answers on its release.</summary>
    public void Tap() => Host.Input.Click(EmptySpotOnScreen);

    /// <summary>Queues a press and a release over the centre of an element, with no frame run.</summary>
    public void Tap(SceneObject element) => Host.Input.Click(HeadlessHostExtensions.ScreenCentre(element));

    /// <summary>A player's tap on a shown element: a press and a release over its centre, then two frames.</summary>
    public void Click(SceneObject element)
    {
        Assert.True(element.ActiveInHierarchy, $"{element.Name} is not shown.");
        Tap(element);
        Step(2);
    }

    /// <summary>Plays from the start menu up to GlobeSelect: tap, fly in, the globe button, fly out.</summary>
    public void PlayToGlobeSelect()
    {
        Assert.Equal(States.WaitStartState, State);
        Tap();
        StepUntilState(States.StreetViewState);
        Click(Ui.globe);
        StepUntilState(States.GlobeSelectState);
    }

    public T Find<T>() where T : class => Host.Find<T>();

    /// <summary>A named button inside the success or fail view.</summary>
    public SceneObject FinishButton(FinishView view, string name) =>
        view.SceneObject.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.Name == name).SceneObject;

    /// <summary>Every signal of this type fired on the scene's bus from now on.</summary>
    public List<T> Record<T>() where T : struct
    {
        var list = new List<T>();
        Bus.Sub<T>(list.Add);
        return list;
    }

    /// <summary>The "event level" texts written so far, once the writer has caught up.</summary>
    public string[] AnalyticsEvents()
    {
        Assert.True(Analytics.Writer.Drain(DrainTimeout), "The analytics writer did not catch up.");
        return File.Exists(AnalyticsPath) ? ReadAnalyticsEvents(AnalyticsPath) : [];
    }

    /// <summary>The "event level" texts of an analytics file.</summary>
    public static string[] ReadAnalyticsEvents(string path) => File.ReadAllLines(path).Select(l =>
    {
        var e = JsonDocument.Parse(l).RootElement;
        return $"{e.GetProperty("event").GetString()} {e.GetProperty("level").GetInt32()}";
    }).ToArray();

    /// <summary>A deep copy through the level files' JSON form, so a test may change it freely.</summary>
    public static T Copy<T>(T value) =>
        JsonSerializer.Deserialize<T>(JsonSerializer.Serialize(value, LevelJson.Options), LevelJson.Options)!;

    private StateMachine Machine()
    {
        if (_layout != null) return _layout.StateMachine;
        if (_machine is not { IsAlive: true }) _machine = Find<StateMachine>();
        return _machine;
    }

    private void Observe()
    {
        if (!ReferenceEquals(_observedScene, Host.Scene))
        {
            _observedScene = Host.Scene;
            _observedMachine = Host.Scene.FindObjectOfType<StateMachine>(includeInactive: true);
            StatesReached.Clear();
        }
        var name = _observedMachine?.ActiveStateName ?? "";
        if (name.Length > 0 && (StatesReached.Count == 0 || StatesReached[^1] != name)) StatesReached.Add(name);
    }

    private static InvalidOperationException SingleLevelOnly(string what) =>
        new($"{what} belongs to a single level scene; a booted game builds its levels from its scene list.");

    public void Dispose()
    {
        _kit?.Writer.Drain(DrainTimeout);
        Host.Dispose();
        MonoDI.ResetForTests();
        _ownedData?.Dispose();
    }
}
