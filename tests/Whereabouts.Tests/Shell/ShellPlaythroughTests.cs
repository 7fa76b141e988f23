/*
 * Plays three levels as win, win, loss and replay, then boots a second session on the same data
 * folder to show that money, level and analytics carry over. Start boots a session, and Play takes
 * it through one round from the first tap to the button on the result screen. The first session is
 * disposed and the static MonoDI reset before the second boot, so what the second session knows
 * comes from the files.
 */
using System.Text.Json;
using _Project.Scripts.General;
using Host.SceneGraph;
using Host.Scenes;
using Host.UI;
using Template.Scripts.DI;
using Template.Scripts.Levels;
using Template.Scripts.Money;
using Template.Scripts.Services.Analytics;
using Template.Scripts.UI.Hud;
using Whereabouts.Game.Levels;
using Whereabouts.Progression.Levels;
using Whereabouts.Services.Analytics;

namespace Whereabouts.Tests.Shell;

/// <summary>
/// The game over a real data directory: shipped level scenes, real taps and buttons. The result of
/// each level is sent through the level flow's adapter, so no globe aiming is needed.
/// </summary>
[Collection("Engine")]
public sealed class ShellPlaythroughTests : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(10);
    /// <summary>
    /// A fixed clock gives every analytics line the same time stamp, which the last assert of the
    /// test compares as text.
    /// </summary>
    private static readonly DateTimeOffset Now = new(2026, 5, 6, 7, 8, 9, TimeSpan.Zero);
    private readonly TempFolder _data = new();

    /// <summary>
    /// MonoDI is static and would otherwise carry its state into the next test.
    /// </summary>
    public void Dispose()
    {
        MonoDI.ResetForTests();
        _data.Dispose();
    }

    [Fact]
    public void Win_two_lose_one_replay_it_and_resume_after_a_restart()
    {
        var scenes = ThreeLevels();
        var analyticsPath = Path.Combine(_data.Path, JsonLinesAnalyticsKit.FileName);

        using (var session = Start(scenes))
        {
            Play(session, win: true, button: "SuccessView/NextButton", expectNext: 2);
            Play(session, win: true, button: "SuccessView/NextButton", expectNext: 3);
            // Replay loads the same level again, so the next build index is 3 once more.
            Play(session, win: false, button: "FailView/ReplayButton", expectNext: 3);
            session.Step();

            // Two wins at 20 each; the loss pays nothing and does not move the progression past
            // level 3.
            Assert.Equal(40, session.Find<MoneySystem>().PlayerMoney);
            Assert.Equal(3, session.Find<SceneProgression>().CurrentScene);
            Assert.Equal(3, session.Find<SceneProgression>().TotalFinishedScenes);
            // Waits for queued events to be written, because the file is read once the session has
            // ended.
            Assert.True(session.Analytics.Writer.Drain(Timeout));
        }

        var prefs = JsonDocument.Parse(File.ReadAllText(_data.File("prefs.json"))).RootElement.GetProperty("Ints");
        Assert.Equal(40, prefs.GetProperty("PlayerMoney").GetInt32());
        Assert.Equal(3, prefs.GetProperty("CurrentScene").GetInt32());
        Assert.Equal(3, prefs.GetProperty("TotalFinishedScenes").GetInt32());
        // The loss logs no completion, and the replay logs a second start of level 3.
        Assert.Equal(new[]
        {
            "level_started 1", "level_complete 1", "level_started 2", "level_complete 2", "level_started 3", "level_started 3",
        }, GameSession.ReadAnalyticsEvents(analyticsPath));

        MonoDI.ResetForTests();
        using (var session = Start(scenes))
        {
            Assert.Equal(3, session.Scene.BuildIndex);
            Assert.Equal("LEVEL 3", session.Find<LevelText>().GetComponent<Text>()!.Value);
            Assert.Equal("40", session.Find<MoneyText>().GetComponent<Text>()!.Value);
            Play(session, win: true, button: "SuccessView/NextButton", expectNext: null);
            // The last level's first finish shows the ending card; its button leads on.
            session.Click(Find(session, "Ending/ContinueButton").SceneObject);
            Assert.Equal(60, session.Find<MoneySystem>().PlayerMoney);
            Assert.True(session.Analytics.Writer.Drain(Timeout));
        }
        // The second session appends to the same file. The first six events belong to the first
        // session, so only entries 6 and 7 are new.
        Assert.Equal(new[] { "level_started 3", "level_complete 3" }, GameSession.ReadAnalyticsEvents(analyticsPath)[6..8]);
        Assert.All(File.ReadAllLines(analyticsPath), l => Assert.Contains("\"time\":\"2026-05-06T07:08:09.000Z\"", l));
    }

    private static SceneList ThreeLevels()
    {
        var files = GameSession.Shipped.Value;
        var levels = Enumerable.Range(0, 3).Select(i =>
        {
            // The modulo reuses levels from the start if fewer than three are shipped, so the test
            // always gets three scenes.
            var file = files.Levels[i % files.Levels.Count].Level;
            return (Action<Scene>)(_ => LevelBuilder.Build(file, files.LevelConfigs, files.LightConfigs));
        }).ToList();
        return GameSceneList.Build(levels);
    }

    private GameSession Start(SceneList scenes) => GameSession.Boot(scenes: scenes, dataDirectory: _data.Path, now: Now);

    /// <summary>
    /// Expects a level waiting for its first tap and leaves the following one in that state. A null
    /// expectNext returns right after the button click, for the last level, where the ending card
    /// comes next.
    /// </summary>
    private static void Play(GameSession session, bool win, string button, int? expectNext)
    {
        // Kept for comparison after the click. On a replay the build index stays the same, so only
        // a different scene object proves that the level was reloaded.
        var scene = session.Scene;
        session.Tap();
        session.StepUntilState(States.StreetViewState);
        var adapter = session.Find<DiAdapter>();
        if (win) adapter.OnWin();
        else adapter.OnFail();
        session.Step();
        session.Click(Find(session, button).SceneObject);
        if (expectNext == null) return;
        Assert.NotSame(scene, session.Scene);
        Assert.Equal(expectNext, session.Scene.BuildIndex);
        session.Step();
    }

    /// <summary>
    /// The path is a view name and a button name. The view may be any ancestor of the button, which
    /// tells apart buttons of the same name in different views. Inactive buttons are found too, so
    /// a hidden one fails with a clear message.
    /// </summary>
    private static Image Find(GameSession session, string path)
    {
        var (view, name) = (path.Split('/')[0], path.Split('/')[1]);
        var root = session.Scene.FindObjectsOfType<Image>(includeInactive: true)
            .First(i => i.Name == name && Ancestors(i.SceneObject).Any(a => a.Name == view));
        Assert.True(root.SceneObject.ActiveInHierarchy, $"{path} is not shown.");
        return root;
    }

    /// <summary>
    /// Walks from the direct parent up to the root and leaves out the object itself.
    /// </summary>
    private static IEnumerable<SceneObject> Ancestors(SceneObject o)
    {
        for (var t = o.Transform.Parent; t != null; t = t.Parent) yield return t.SceneObject;
    }
}
