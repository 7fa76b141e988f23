/*
 * Drives level progression inside a headless host and checks which scene gets loaded, what the two
 * stored counters hold afterwards and which analytics reports go out. A typical test builds a host
 * over a scene list, registers a recording analytics kit, writes the preference keys, and only
 * then loads a scene and steps frames. The progression component is looked up after the first step
 * and asked to move on or replay, and a further step lets the requested load take effect. Results
 * are read from the active scene, the preferences and the recorded reports.
 */
using Host.Headless;
using Host.Logging;
using Host.Maths;
using Host.SceneGraph;
using Template.Scripts.Levels;
using Template.Scripts.Services.Analytics;
using Whereabouts.Progression.Levels;
using Whereabouts.Services.Analytics;
using Whereabouts.Tests.Shell;

namespace Whereabouts.Tests.Progression;

/// <summary>
/// Classes in one xunit collection do not run in parallel with each other, which matters because
/// GameRandom is seeded through static calls.
/// </summary>
[Collection("Engine")]
public sealed class LevelsSceneProgressionTests
{
    /// <summary>
    /// One boot scene at index 0 plus four levels at 1 to 4, so a stored CurrentScene of 5 lies one
    /// past the last level.
    /// </summary>
    private const int SceneCount = 5;
    /// <summary>
    /// Marks a key the row leaves unwritten, which keeps the defaults apart from a stored 0 or
    /// negative value.
    /// </summary>
    private const int Absent = int.MinValue;

    /// <summary>
    /// In the next rows CurrentScene ends as the larger of the stored value and the active scene
    /// plus one: scene 1 with 3 stored stays at 3, scene 4 with 4 stored becomes 5. At 5 the load
    /// may be any of 1 to 4, or stays on 4 for next-last. Boot and replay pull the stored index
    /// back into 1 to 4, so replay with 9 stored loads and stores 4.
    /// </summary>
    public static TheoryData<string, int, int, int, int, int, int, int> Cases => new()
    {
        // action, active scene, stored CurrentScene, stored TotalFinishedScenes,
        // loaded from, loaded to, CurrentScene after, TotalFinishedScenes after
        { "boot", 0, Absent, Absent, 1, 1, 1, 1 },
        { "boot", 0, 0, Absent, 1, 1, 1, 1 },
        { "boot", 0, -3, Absent, 1, 1, 1, 1 },
        { "boot", 0, 3, 7, 3, 3, 3, 7 },
        { "boot", 0, 5, 5, 4, 4, 4, 5 },
        { "boot", 0, 9, 2, 4, 4, 4, 2 },
        { "next", 1, Absent, Absent, 2, 2, 2, 2 },
        { "next", 1, 3, 4, 3, 3, 3, 5 },
        { "next", 4, 4, 4, 1, 4, 5, 5 },
        { "next-last", 4, 4, 4, 4, 4, 5, 5 },
        { "next", 2, 5, 8, 1, 4, 5, 9 },
        { "replay", 2, 2, 2, 2, 2, 2, 2 },
        { "replay", 4, 9, 3, 4, 4, 4, 3 },
        { "replay", 3, 5, 6, 4, 4, 4, 6 },
        // Edited or wrapped counters are read within their range and never wrap.
        { "boot", 0, 3, -5, 3, 3, 3, 1 },
        { "boot", 0, int.MaxValue, int.MinValue, 4, 4, 4, 1 },
        { "next", 1, 2, int.MaxValue, 2, 2, 2, SceneProgression.MaxLevelNumber },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Progression_loads_the_right_level_and_keeps_the_keys(string action, int active, int current, int total,
        int loadedFrom, int loadedTo, int currentAfter, int totalAfter)
    {
        // Seeded from the row, so a row that draws a random level repeats its draw on each run.
        GameRandom.InitState(active * 31 + current);
        using var host = new HeadlessHost(ShellScenes.List(SceneCount - 1));
        host.Engine.Services.Add<IAnalyticsKit>(new RecordingAnalyticsKit());
        var prefs = host.Engine.Prefs;
        if (current != Absent) prefs.SetInt(SceneProgression.CurrentSceneKey, current);
        if (total != Absent) prefs.SetInt(SceneProgression.TotalFinishedScenesKey, total);

        host.Load(active);
        host.Step();
        var progression = host.Find<SceneProgression>();
        switch (action)
        {
            // With the step before the switch this makes three frames, the number boot needs
            // before it loads a level.
            case "boot": host.Step(2); break;
            case "next": progression.LoadNextScene(true); host.Step(); break;
            case "next-last": progression.LoadNextScene(false); host.Step(); break;
            case "replay": progression.ReloadScene(); host.Step(); break;
        }

        // Only the random rows have different ends, 1 and 4; the others pin a single scene.
        Assert.InRange(host.Scene.BuildIndex, loadedFrom, loadedTo);
        Assert.Equal(currentAfter, progression.CurrentScene);
        // Stored as well as read: a repaired index is written back, not only read within range.
        Assert.Equal(currentAfter, prefs.GetInt(SceneProgression.CurrentSceneKey, 1));
        Assert.Equal(totalAfter, progression.TotalFinishedScenes);
    }

    [Theory]
    // active scene, stored CurrentScene -> the level reported finished
    [InlineData(1, 3, 3)]
    [InlineData(4, 5, 5)]
    [InlineData(2, 0, 0)]
    [InlineData(2, 9, 9)]
    public void A_finish_reports_the_reached_level_as_stored(int active, int stored, int reported)
    {
        using var host = new HeadlessHost(ShellScenes.List(SceneCount - 1));
        var kit = new RecordingAnalyticsKit();
        host.Engine.Services.Add<IAnalyticsKit>(kit);
        host.Engine.Prefs.SetInt(SceneProgression.CurrentSceneKey, stored);
        host.Load(active);
        host.Step();

        host.Find<SceneProgression>().LoadNextScene(true);
        host.Step();
        // The filter leaves out start reports. Stored values of 0 and 9 must come through
        // unrepaired, although neither is a level.
        Assert.Equal($"level_complete {reported}", Assert.Single(kit.Reports, r => r.StartsWith("level_complete")));
    }

    [Fact]
    public void Random_phase_draws_every_level_and_never_the_boot_scene()
    {
        using var host = new HeadlessHost(ShellScenes.List(SceneCount - 1));
        host.Engine.Services.Add<IAnalyticsKit>(new RecordingAnalyticsKit());
        // Starting one past the last level puts the progression in its random phase from the first
        // finish.
        host.Engine.Prefs.SetInt(SceneProgression.CurrentSceneKey, SceneCount);
        GameRandom.InitState(7);
        var drawn = new HashSet<int>();
        host.Load(2);
        for (var i = 0; i < 60; i++)
        {
            host.Step();
            host.Find<SceneProgression>().LoadNextScene(true);
            host.Step();
            drawn.Add(host.Scene.BuildIndex);
        }
        Assert.Equal(new[] { 1, 2, 3, 4 }, drawn.Order());
        Assert.Equal(SceneCount, host.Engine.Prefs.GetInt(SceneProgression.CurrentSceneKey));
    }

    [Fact]
    public void Boot_waits_two_frames_sets_60_fps_and_levels_report_one_start_after_injection()
    {
        using var host = new HeadlessHost(ShellScenes.List(SceneCount - 1));
        var kit = new RecordingAnalyticsKit();
        host.Engine.Services.Add<IAnalyticsKit>(kit);
        host.Load(0);

        // The third step is the one that loads, so both the scene and the frame rate are checked
        // on either side of it.
        host.Step(2);
        Assert.Equal(0, host.Scene.BuildIndex);
        Assert.NotEqual(60, host.Engine.Time.TargetFrameRate);
        host.Step();
        Assert.Equal(1, host.Scene.BuildIndex);
        Assert.Equal(60, host.Engine.Time.TargetFrameRate);
        Assert.Empty(kit.Reports);

        host.Step(3);
        Assert.Equal(new[] { "level_started 1" }, kit.Reports);
        host.Find<SceneProgression>().LoadNextScene(true);
        host.Step(2);
        Assert.Equal(new[] { "level_started 1", "level_complete 1", "level_started 2" }, kit.Reports);
    }

    [Fact]
    public void A_list_without_levels_is_refused_and_a_boot_scene_alone_loads_nothing()
    {
        var ex = Assert.Throws<ArgumentException>(() => GameSceneList.Build(Array.Empty<Action<Scene>>()));
        Assert.Contains("at least one level", ex.Message);

        using var host = new HeadlessHost(new Host.Scenes.SceneList().Add(BootScene.Name, BootScene.Build));
        host.Engine.Services.Add<IAnalyticsKit>(new RecordingAnalyticsKit());
        using var log = Log.Capture();
        host.Load(0);
        // One step more than a normal boot needs, so a late load would show.
        host.Step(4);
        Assert.Equal(0, host.Scene.BuildIndex);
        Assert.Contains(log.Errors, e => e.Contains("no level scene to load"));
    }
}
