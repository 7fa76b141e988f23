using System.Numerics;
using System.Text.Json;
using _Project.Scripts.General;
using _Project.Scripts.Levels;
using Host.Headless;
using Host.SceneGraph;
using Host.Scenes;
using Host.UI;
using Template.Scripts.DI;
using Template.Scripts.FSM;
using Template.Scripts.Levels;
using Template.Scripts.Money;
using Template.Scripts.Services.Analytics;
using Template.Scripts.UI.Hud;

namespace Whereabouts.Tests.Shell;

/// <summary>
/// The game over a real data directory: shipped level scenes, real taps and buttons. The result of
/// each level is sent through the level flow's adapter, so no globe aiming is needed.
/// </summary>
[Collection("Engine")]
public sealed class ShellPlaythroughTests : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(10);
    private static readonly DateTimeOffset Now = new(2026, 5, 6, 7, 8, 9, TimeSpan.Zero);
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "whereabouts-playthrough-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        MonoDI.ResetForTests();
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    [Fact]
    public void Win_two_lose_one_replay_it_and_resume_after_a_restart()
    {
        var scenes = ThreeLevels();
        var analyticsPath = Path.Combine(_dir, JsonLinesAnalyticsKit.FileName);

        using (var host = Start(scenes, out var kit))
        {
            Play(host, win: true, button: "SuccessView/NextButton", expectNext: 2);
            Play(host, win: true, button: "SuccessView/NextButton", expectNext: 3);
            Play(host, win: false, button: "FailView/ReplayButton", expectNext: 3);
            host.Step();

            Assert.Equal(40, host.Find<MoneySystem>().PlayerMoney);
            Assert.Equal(3, host.Find<SceneProgression>().CurrentScene);
            Assert.Equal(3, host.Find<SceneProgression>().TotalFinishedScenes);
            Assert.True(kit.Writer.Drain(Timeout));
        }

        var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(_dir, "prefs.json"))).RootElement.GetProperty("Ints");
        Assert.Equal(40, prefs.GetProperty("PlayerMoney").GetInt32());
        Assert.Equal(3, prefs.GetProperty("CurrentScene").GetInt32());
        Assert.Equal(3, prefs.GetProperty("TotalFinishedScenes").GetInt32());
        Assert.Equal(new[]
        {
            "level_started 1", "level_complete 1", "level_started 2", "level_complete 2", "level_started 3", "level_started 3",
        }, Events(analyticsPath));

        MonoDI.ResetForTests();
        using (var host = Start(scenes, out var kit))
        {
            Assert.Equal(3, host.Scene.BuildIndex);
            Assert.Equal("LEVEL 3", host.Find<LevelText>().GetComponent<Text>()!.Value);
            Assert.Equal("40", host.Find<MoneyText>().GetComponent<Text>()!.Value);
            Play(host, win: true, button: "SuccessView/NextButton", expectNext: null);
            Assert.Equal(60, host.Find<MoneySystem>().PlayerMoney);
            Assert.True(kit.Writer.Drain(Timeout));
        }
        Assert.Equal(new[] { "level_started 3", "level_complete 3" }, Events(analyticsPath)[6..8]);
        Assert.All(File.ReadAllLines(analyticsPath), l => Assert.Contains("\"time\":\"2026-05-06T07:08:09.000Z\"", l));
    }

    private static SceneList ThreeLevels()
    {
        var files = LevelFiles.Load();
        var levels = Enumerable.Range(0, 3).Select(i =>
        {
            var file = files.Levels[i % files.Levels.Count].Level;
            return (Action<Scene>)(_ => LevelBuilder.Build(file, files.LevelConfigs, files.LightConfigs));
        }).ToList();
        return GameSceneList.Build(levels);
    }

    private HeadlessHost Start(SceneList scenes, out JsonLinesAnalyticsKit kit)
    {
        var host = new HeadlessHost(scenes, dataDirectory: _dir);
        kit = new JsonLinesAnalyticsKit(Path.Combine(_dir, JsonLinesAnalyticsKit.FileName), new FixedClock(Now));
        AnalyticsKits.Install(host.Engine, kit);
        host.Load(0);
        Assert.True(host.RunUntil(() => host.Scene.BuildIndex > 0, 10));
        host.Step();
        return host;
    }

    private static void Play(HeadlessHost host, bool win, string button, int? expectNext)
    {
        var scene = host.Scene;
        host.Input.Click(new Vector2(640f, 420f));
        Assert.True(host.RunUntil(() => host.Find<StateMachine>().ActiveStateName == States.StreetViewState, 2000));
        var adapter = host.Find<DiAdapter>();
        if (win) adapter.OnWin();
        else adapter.OnFail();
        host.Step();
        host.Click(Find(host, button));
        if (expectNext == null) return;
        Assert.NotSame(scene, host.Scene);
        Assert.Equal(expectNext, host.Scene.BuildIndex);
        host.Step();
    }

    private static Image Find(HeadlessHost host, string path)
    {
        var (view, name) = (path.Split('/')[0], path.Split('/')[1]);
        var root = host.Scene.FindObjectsOfType<Image>(includeInactive: true)
            .First(i => i.Name == name && Ancestors(i.SceneObject).Any(a => a.Name == view));
        Assert.True(root.SceneObject.ActiveInHierarchy, $"{path} is not shown.");
        return root;
    }

    private static IEnumerable<SceneObject> Ancestors(SceneObject o)
    {
        for (var t = o.Transform.Parent; t != null; t = t.Parent) yield return t.SceneObject;
    }

    private static string[] Events(string path) => File.ReadAllLines(path).Select(l =>
    {
        var e = JsonDocument.Parse(l).RootElement;
        return $"{e.GetProperty("event").GetString()} {e.GetProperty("level").GetInt32()}";
    }).ToArray();
}
