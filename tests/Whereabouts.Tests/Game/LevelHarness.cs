using System.Numerics;
using System.Text.Json;
using _Project.Scripts.General;
using _Project.Scripts.Levels;
using _Project.Scripts.SObjects;
using Globe;
using Host.Headless;
using Host.SceneGraph;
using Host.UI;
using Template.Scripts.DI;
using Template.Scripts.Signal;

namespace Whereabouts.Tests.Game;

/// <summary>One level scene from the shipped files, on a headless host at 60 frames per second.</summary>
internal sealed class LevelHarness : IDisposable
{
    private static readonly Lazy<LevelFiles> Shipped = new(() => LevelFiles.Load());

    public LevelHarness(int level = 0, Action<LevelConfigs>? configs = null, Action<LevelFile>? file = null, float deltaTime = 1f / 60f)
    {
        MonoDI.ResetForTests();
        var files = Shipped.Value;
        var levelFile = Copy(files.Levels[level].Level);
        file?.Invoke(levelFile);
        Configs = Copy(files.LevelConfigs);
        configs?.Invoke(Configs);
        Host = new HeadlessHost(deltaTime: deltaTime);
        Host.Load("level", _ => Layout = LevelBuilder.Build(levelFile, Configs, files.LightConfigs));
        Files = files;
        LevelFile = levelFile;
    }

    public LevelFile LevelFile { get; }

    public HeadlessHost Host { get; }

    public LevelLayout Layout { get; private set; } = null!;

    public LevelConfigs Configs { get; }

    public LevelFiles Files { get; }

    public GlobeComponent Globe => Layout.Cosmo.Globe;

    public SignalBus Bus => MonoDI.Instance.SignalBus!;

    public string State => Layout.StateMachine.ActiveStateName;

    public int Frame => Host.Engine.Time.FrameCount;

    /// <summary>A tap on empty screen, which the start menu answers on its release.</summary>
    public void Tap() => Host.Input.Click(new Vector2(200f, 400f));

    public void Click(SceneObject button)
    {
        var r = button.GetComponent<RectTransform>()!.ScreenRect;
        Host.Input.Click(new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f));
    }

    /// <summary>Steps until the state is active; the frame it became active on.</summary>
    public int StepUntilState(string state, int maxFrames = 2000)
    {
        Assert.True(Host.RunUntil(() => State == state, maxFrames), $"{state} never became active; still in {State}.");
        return Frame;
    }

    /// <summary>Plays the level up to GlobeSelect: start, fly in, fly out.</summary>
    public void PlayToGlobeSelect()
    {
        Host.Step();
        PlayToGlobeSelectFromStep();
    }

    /// <summary>The same, from a level whose first frame has run.</summary>
    public void PlayToGlobeSelectFromStep()
    {
        Tap();
        StepUntilState(States.StreetViewState);
        Click(Layout.Ui.globe);
        StepUntilState(States.GlobeSelectState);
    }

    public List<T> Record<T>() where T : struct
    {
        var list = new List<T>();
        Bus.Sub<T>(list.Add);
        return list;
    }

    internal static T Copy<T>(T value) =>
        JsonSerializer.Deserialize<T>(JsonSerializer.Serialize(value, LevelJson.Options), LevelJson.Options)!;

    public void Dispose()
    {
        Host.Dispose();
        MonoDI.ResetForTests();
    }
}
