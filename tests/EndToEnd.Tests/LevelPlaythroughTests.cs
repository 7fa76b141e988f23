/*
 * Plays each shipped level from boot to the scene after its finish screen, once won and once lost.
 * Levels() feeds both theories the level number and name. Each test boots a fresh session at that
 * level, plays to the globe, lets LevelPlay aim and confirm, and steps one frame before checking
 * highlight and blinking. It then waits for the finish screen, clicks its button and checks
 * progression, analytics and the stored preferences. The order matters: the pick needs the globe
 * select state, and the finish view is read before the click replaces the scene.
 */
using System.Numerics;
using System.Text.Json;
using _Project.Scripts.General;
using Globe;
using Globe.Surfaces;
using Host.Logging;
using Host.Maths;
using Host.Rendering;
using Template.Scripts.Levels;
using Template.Scripts.Money;
using Whereabouts.Game.General;

namespace EndToEnd.Tests;

/// <summary>Every shipped level, won and lost through the screen, from the boot scene to the next scene.</summary>
[Collection("Engine")]
public sealed class LevelPlaythroughTests
{
    /// <summary>
    /// Compared in order and in full right after the pick, so FinishState has to be reached while
    /// the reveal still runs, well before the finish screen shows.
    /// </summary>
    private static readonly string[] FullRoad =
    [
        States.WaitStartState, States.GlobeToMapState, States.StreetViewState,
        States.MapToGlobeState, States.GlobeSelectState, States.FinishState,
    ];

    private static readonly Color Green = new(0f, 1f, 0f, 1f);
    private static readonly Color Red = new(1f, 0f, 0f, 1f);

    public static TheoryData<int, string> Levels()
    {
        var data = new TheoryData<int, string>();
        var levels = GameSession.Shipped.Value.Levels;
        // Scene 0 is the boot scene, so the level at list index 0 runs as level 1 and the number
        // doubles as the build index.
        for (var i = 0; i < levels.Count; i++) data.Add(i + 1, levels[i].Name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_answer_under_the_aim_wins_blinks_green_credits_20_and_next_opens_the_following_level(int level, string file)
    {
        // Capturing starts before the boot, so an error logged while the first scene loads also
        // fails the test.
        using var log = Log.Capture();
        using var session = GameSession.Boot(reachedLevel: level);
        Assert.Equal(level, session.Scene.BuildIndex);
        var answer = session.LevelData;
        var (country, isCity) = (answer.Country, answer.isCity);

        session.PlayToGlobeSelect();
        LevelPlay.PickAnswer(session);
        session.Step();

        Assert.Equal(FullRoad, session.StatesReached);
        var globe = session.Globe;
        Assert.True(globe.inputDisabled);
        // A pick is highlighted in one of three ways: as a city, through a marker standing for its
        // country, or as a country surface. The marker is tested before the surface because a
        // country picked that way blinks on its marker.
        if (isCity)
        {
            Assert.Equal(country, globe.cityHighlighted?.name);
            Assert.True(globe.cities[globe.cityHighlightedIndex].blinker!.isBlinking, $"{file}: the city does not blink.");
        }
        else if (globe.cityHighlighted is { } marker)
        {
            // A state smaller than its marker is picked through the marker, which stands for its country.
            Assert.Equal(country, globe.countries[marker.countryIndex].name);
            Assert.True(globe.cities[globe.cityHighlightedIndex].blinker!.isBlinking, $"{file}: the marker picked does not blink.");
        }
        else
        {
            Assert.Equal(country, globe.countryHighlighted?.name);
            // Single fails on no blinker as well as on two, so exactly one surface blinks. The
            // next check ties it to the highlighted region of the country, not just to the
            // country.
            var blinker = globe.surfaces.Values.Select(s => s.GetComponent<SurfaceBlinker>()).Single(b => b != null)!;
            Assert.Same(globe.surfaces[GlobeComponent.SurfaceIndex(globe.countryHighlightedIndex, globe.countryRegionHighlightedIndex)], blinker.SceneObject);
            Assert.Equal((Green, 2f, 0.2f), (blinker.color2, blinker.duration, blinker.speed));
        }

        LevelPlay.WaitForFinishScreen(session);
        var finish = session.Finish;
        Assert.True(finish._success._view.ActiveInHierarchy, $"{file}: the success view is not shown.");
        Assert.False(finish._fail._view.ActiveInHierarchy);
        Assert.True(finish._success._earn!.ActiveInHierarchy);
        Assert.Equal("$20", finish._success._earnText!.Value);
        Assert.Equal(20, session.Money);
        // The setting is negated to compare it with a distance: at -10 the camera would have to be
        // nearer than 9.95. The 0.05 keeps rounding from passing as a drift.
        Assert.True(CameraDistance(session) < -answer.LevelConfigs.cosmoEndCameraPosition - 0.05f, "The camera did not drift towards the globe.");

        session.Click(session.FinishButton(finish._success, "NextButton"));
        // The last level's first finish sums up on the ending card before the levels go on.
        if (level == GameSession.LevelCount)
            session.Click(session.Find<Whereabouts.UI.Ending.EndingCard>().SceneObject.GetComponentsInChildren<Host.UI.Button>().Single(b => b.Name == "ContinueButton").SceneObject);
        // The next scene starts its injected components, and reports its start, on its first frame.
        session.Step();
        // The boot scene adds one to the level count. With 10 levels there are 11 scenes, so level
        // 9 must open scene 10, while level 10 leads to number 11, which has no scene. The stored
        // progress still says 11, and the loaded scene only has to be one of the levels.
        var sceneCount = GameSession.LevelCount + 1;
        Assert.Equal(level + 1, session.CurrentScene);
        // The counter reads 1 before anything is finished, as the losing test shows, so a single
        // win makes it 2.
        Assert.Equal(2, session.TotalFinishedScenes);
        if (level + 1 < sceneCount) Assert.Equal(level + 1, session.Scene.BuildIndex);
        else Assert.InRange(session.Scene.BuildIndex, 1, sceneCount - 1);
        Assert.Equal([$"level_started {level}", $"level_complete {level}", $"level_started {level + 1}"], session.AnalyticsEvents());
        AssertStored(session, money: 20, currentScene: level + 1, finished: 2);
        Assert.Empty(log.Errors);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Open_ocean_disables_select_and_a_wrong_country_loses_blinks_red_reveals_the_answer_and_replay_opens_the_same_level(int level, string file)
    {
        using var log = Log.Capture();
        using var session = GameSession.Boot(reachedLevel: level);
        // Replay loads the same build index again, so only comparing the scene objects can tell a
        // reload from a scene that stayed.
        var before = session.Scene;

        session.PlayToGlobeSelect();
        LevelPlay.AimAtOcean(session);
        // Recording has to begin before the pick, which raises the result. Assert.Single below
        // then also proves that confirming once reports once.
        var results = session.Record<LevelResult>();
        var wrong = LevelPlay.PickWrongCountry(session);
        session.Step();

        Assert.Equal(FullRoad, session.StatesReached);
        var globe = session.Globe;
        if (session.LevelData.isCity)
        {
            // Only a city can be picked on a city level: its marker blinks.
            Assert.Equal(wrong, globe.cityHighlighted?.name);
            var marker = globe.cities[globe.cityHighlightedIndex].blinker!;
            Assert.True(marker.isBlinking, $"{file}: the {wrong} marker does not blink.");
        }
        else
        {
            Assert.Equal(wrong, globe.countryHighlighted?.name);
            // LevelPlay picks Brazil, or Australia where Brazil is the answer. Both are
            // highlighted as surfaces, so no marker case is needed here.
            var blinker = globe.surfaces.Values.Select(s => s.GetComponent<SurfaceBlinker>()).Single(b => b != null)!;
            Assert.Equal((Red, 2f, 0.2f), (blinker.color2, blinker.duration, blinker.speed));
        }
        var result = Assert.Single(results);
        Assert.Equal((false, wrong, session.LevelData.Country), (result.IsWin, result.Picked, result.Answer));
        Assert.True(result.DistanceKm > 0, $"{file}: {wrong} lies {result.DistanceKm} km from {result.Answer}.");
        var marks = globe.Transform.Find(Globe.Marks.GlobeMarks.LayerName);
        Assert.NotNull(marks);
        Assert.NotNull(marks!.Find("Arc"));

        // The reveal frames the pick and the answer; from there the camera drifts away.
        var reveal = session.Find<LevelReveal>();
        // The limit turns seconds into frames at 60 a second plus two spare: a reveal of 3 seconds
        // would get 182. The distance is taken only once the reveal is over, because the reveal
        // moves the camera itself and would blur the drift measured afterwards.
        Assert.True(session.RunUntil(() => !reveal.IsRevealing, (int)(LevelReveal.DefaultSeconds * 60f) + 2));
        var framed = CameraDistance(session);
        LevelPlay.WaitForFinishScreen(session);
        var finish = session.Finish;
        Assert.True(finish._fail._view.ActiveInHierarchy, $"{file}: the fail view is not shown.");
        Assert.False(finish._success._view.ActiveInHierarchy);
        // A fail view without an earnings object counts as one that hides it.
        Assert.False(finish._fail._earn?.ActiveInHierarchy ?? false);
        Assert.Equal(0, session.Money);
        Assert.True(CameraDistance(session) > framed + 0.05f, "The camera did not drift away from the globe.");

        session.Click(session.FinishButton(finish._fail, "ReplayButton"));
        session.Step();
        Assert.NotSame(before, session.Scene);
        Assert.Equal(level, session.Scene.BuildIndex);
        Assert.Equal(level, session.CurrentScene);
        Assert.Equal(1, session.TotalFinishedScenes);
        Assert.Equal([$"level_started {level}", $"level_started {level}"], session.AnalyticsEvents());
        // A loss writes neither the money nor the finished count, so both keys must be absent,
        // although the session reads them as 0 and 1.
        AssertStored(session, money: null, currentScene: level, finished: null);
        Assert.Empty(log.Errors);
    }

    /// <summary>
    /// Measured to the globe's centre, not its surface, so turning the globe leaves it unchanged.
    /// </summary>
    private static float CameraDistance(GameSession session) =>
        Vector3.Distance(Camera.Main!.Transform.Position, session.Globe.Transform.Position);

    /// <summary>The preference file on disk holds the keys; null means the key was never written.</summary>
    private static void AssertStored(GameSession session, int? money, int currentScene, int? finished)
    {
        // Reading the file itself proves the values were saved and not merely held in memory. A
        // stored 0 differs from a missing key here and would fail against null.
        var ints = JsonDocument.Parse(File.ReadAllText(session.Host.Engine.Prefs.FilePath)).RootElement.GetProperty("Ints");
        int? Read(string key) => ints.TryGetProperty(key, out var v) ? v.GetInt32() : null;
        Assert.Equal(money, Read(MoneySystem.PlayerMoneyPrefsId));
        Assert.Equal(currentScene, Read(SceneProgression.CurrentSceneKey));
        Assert.Equal(finished, Read(SceneProgression.TotalFinishedScenesKey));
    }
}
