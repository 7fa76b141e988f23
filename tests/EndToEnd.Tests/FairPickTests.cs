/*
 * Boots shipped levels, turns the globe until a chosen point lies under the aim, confirms with the
 * select button and checks what the judgement, reveal, label, money and analytics make of the
 * pick. AtGlobe brings a session to the selection state, AimAtCity or GlobeAim.Aim sets the pick,
 * and Pick reads it back from CosmoManager. Signals are recorded before the confirming click,
 * because the judgement, the reveal and the finish follow from it in that order.
 */
using System.Numerics;
using _Project.Scripts.General;
using _Project.Scripts.UI;
using Globe.Marks;
using Host.Inputs;
using Host.Logging;
using Template.Scripts.UI.WinLose;
using Whereabouts.Game.General;
using Whereabouts.Game.UI;

namespace EndToEnd.Tests;

/// <summary>The pick as the player meant it, and the reveal that follows it, on the shipped levels.</summary>
[Collection("Engine")]
public sealed class FairPickTests
{
    private const int UnitedKingdomLevel = 3;
    /// <summary>
    /// Found by its answer, so it follows the level if the order changes, while the constant
    /// numbers are tied to a position. A name that is not in the list gives IndexOf -1 and
    /// therefore level 0.
    /// </summary>
    private static readonly int AmsterdamLevel = LevelOf("Amsterdam");
    private const int ParisLevel = 1;
    private static readonly int UnitedStatesLevel = LevelOf("United States");

    /// <summary>The level number (1 is the first) whose answer is the place.</summary>
    private static int LevelOf(string answer) => GameSession.Shipped.Value.Levels.Select(l => l.Level.Country).ToList().IndexOf(answer) + 1;

    /// <summary>
    /// Rounds to the nearest frame at 60 a second: 0.1 s is 6 frames. The rate is fixed here, while
    /// RunFor divides by the host's DeltaTime, so the two agree only at a step of 1/60 s.
    /// </summary>
    private static int Frames(float seconds) => (int)MathF.Round(seconds * 60f);

    /// <summary>
    /// The caller owns the returned session and must dispose it, which also resets the class-wide
    /// container.
    /// </summary>
    private static GameSession AtGlobe(int level)
    {
        var session = GameSession.Boot(reachedLevel: level);
        session.PlayToGlobeSelect();
        return session;
    }

    /// <summary>
    /// Asks CosmoManager anew on each call, so a condition handed to GlobeAim.Aim sees the pick of
    /// the frame it is checked in.
    /// </summary>
    private static LevelPick Pick(GameSession session) => session.Find<CosmoManager>().CurrentPick;

    /// <summary>
    /// Aims at the entry of that name which has a marker (a blinker); First throws if there is
    /// none. The condition accepts any highlighted city, not only the one asked for, so where
    /// markers overlap the caller must check the name itself. The extra step lets the label catch
    /// up with the pick.
    /// </summary>
    private static void AimAtCity(GameSession session, string city)
    {
        var point = session.Globe.cities.First(c => c.name == city && c.blinker != null).sphereLocation;
        GlobeAim.Aim(session, [point], () => session.Globe.cityHighlighted != null, city);
        session.Step();
    }

    [Fact]
    public void On_the_United_Kingdom_level_the_London_marker_is_judged_as_its_country_and_wins()
    {
        using var log = Log.Capture();
        using var session = AtGlobe(UnitedKingdomLevel);
        Assert.Equal("United Kingdom", session.LevelData.Country);
        AimAtCity(session, "London");

        Assert.Equal("London", session.Globe.cityHighlighted!.name);
        Assert.Equal("London, United Kingdom", session.Ui.countryName.Value);
        // Both recorders must exist before the click, or the signals it leads to would be missed.
        var results = session.Record<LevelResult>();
        var finish = session.Record<FinishLevelHandler.FinishSignal>();
        session.Click(session.Ui.countrySelect);
        var result = Assert.Single(results);
        // The highlighted marker is London, yet Picked holds the country, because this level's
        // answer is a country. A win scores 5000.
        Assert.Equal((true, "United Kingdom", 5000), (result.IsWin, result.Picked, result.Score));
        Assert.True(session.Globe.cities[session.Globe.cityHighlightedIndex].blinker!.isBlinking);
        // A win's reveal: the answer, no miss mark, no arc.
        var reveal = session.Find<LevelReveal>();
        Assert.True(reveal.IsRevealing);
        Assert.Equal("United Kingdom", reveal.label.Value);
        // Runs a little past the blink, so the marks checked next are those that remain when it is
        // over.
        session.RunFor(CosmoManager.BlinkDuration + 0.1f);
        var marks = session.Globe.Transform.Find(GlobeMarks.LayerName)!;
        Assert.NotNull(marks.Find("Country United Kingdom"));
        Assert.Null(marks.Find("Arc"));
        Assert.Null(marks.Find("Ring"));

        // The header's balance follows the credit in the frame the win card opens.
        var money = session.Find<Template.Scripts.UI.Hud.MoneyText>().SceneObject.GetComponent<Host.UI.Text>()!;
        var success = session.Finish._success._view;
        // RunUntil tests the condition before each step and returns without another, so the
        // balance below is read in the very frame the card opens. A header that caught up one
        // frame later would fail.
        Assert.True(session.RunUntil(() => success.ActiveInHierarchy, Frames(LevelReveal.DefaultSeconds + 3f)));
        Assert.Equal("20", money.Value);
        Assert.True(Assert.Single(finish).IsWin);
        Assert.Equal(20, session.Money);
        // Started at level 3 with nothing finished before, the header still says which level this is.
        Assert.Equal("LEVEL 3", session.Find<Template.Scripts.UI.Hud.LevelText>().SceneObject.GetComponent<Host.UI.Text>()!.Value);

        // Going on to the next level is what writes the third analytics line, the start of Moscow.
        session.Click(session.FinishButton(session.Finish._success, "NextButton"));
        session.Step();
        var lines = AnalyticsLines(session);
        Assert.Equal(3, lines.Count);
        Assert.Equal(("level_started", "United Kingdom", null, null, null), lines[0]);
        // A win is logged with a distance of 0 and the full score, while the start lines carry
        // null for the pick, distance and score.
        Assert.Equal(("level_complete", "United Kingdom", "United Kingdom", 0.0, 5000), lines[1]);
        Assert.Equal(("level_started", "Moscow", null, null, null), lines[2]);
        Assert.Empty(log.Errors);
    }

    /// <summary>Each analytics line's event with the pick's four keys, which every level line carries.</summary>
    private static List<(string Event, string Answer, string? Picked, double? Km, int? Score)> AnalyticsLines(GameSession session)
    {
        // Called only for its effect: it drains the analytics writer, so the file read next holds
        // the lines sent so far. The returned texts are dropped.
        session.AnalyticsEvents();
        return File.ReadAllLines(session.AnalyticsPath).Select(l =>
        {
            var e = System.Text.Json.JsonDocument.Parse(l).RootElement;
            // GetProperty throws when a key is absent, so a null in the result means the key was
            // written with a JSON null. This is how the check that level lines carry all four keys
            // works.
            string? Str(string key) => e.GetProperty(key).ValueKind == System.Text.Json.JsonValueKind.Null ? null : e.GetProperty(key).GetString();
            double? Num(string key) => e.GetProperty(key).ValueKind == System.Text.Json.JsonValueKind.Null ? null : e.GetProperty(key).GetDouble();
            return (e.GetProperty("event").GetString()!, Str("answer")!, Str("picked"), Num("distance_km"), (int?)Num("score"));
        }).ToList();
    }

    [Fact]
    public void A_win_in_a_countrys_outlying_region_blinks_that_region_not_the_main_one()
    {
        using var session = AtGlobe(UnitedStatesLevel);
        Assert.Equal("United States", session.LevelData.Country);
        // Fairbanks, Alaska.
        var alaska = Globe.Geodata.GeoMath.GetSpherePointFromLatLon2(64.8, -147.7);
        // The aim counts as reached only when the pick already wins, so Alaska is known to be
        // judged as the United States before the click.
        GlobeAim.Aim(session, [alaska], () => Pick(session).IsWin, "Alaska");
        var globe = session.Globe;
        // Copied before the click, so the blinking surface is compared with the region that was
        // aimed at.
        var (country, region) = (globe.countryHighlightedIndex, globe.countryRegionHighlightedIndex);
        // Guards the test itself: if Alaska were the main region, the blink below could not tell
        // the two cases apart.
        Assert.NotEqual(globe.countries[country].mainRegionIndex, region);
        session.Click(session.Ui.countrySelect);

        var blinking = globe.surfaces.Where(s => s.Value.GetComponent<Globe.Surfaces.SurfaceBlinker>() != null).Select(s => s.Key);
        // Comparing with a list of one key proves both halves: the outlying region blinks, and the
        // main region does not.
        Assert.Equal([Globe.GlobeComponent.SurfaceIndex(country, region)], blinking);
    }

    [Fact]
    public void On_the_Amsterdam_level_the_aim_on_Amsterdams_marker_picks_Amsterdam_not_the_overlapping_Brussels()
    {
        using var session = AtGlobe(AmsterdamLevel);
        AimAtCity(session, "Amsterdam");
        // AimAtCity would also have stopped on Brussels, so this label is the first real check of
        // which marker won.
        Assert.Equal("Amsterdam", session.Ui.countryName.Value);
        Assert.True(Pick(session).IsWin);
        // The other way round too: the nearer marker, not the one made first.
        AimAtCity(session, "Brussels");
        Assert.Equal("Brussels", Pick(session).Name);
    }

    // country under the aim on the Paris level (no marker there), or "" for open ocean
    [Theory]
    [InlineData("Spain")]
    [InlineData("France")]
    [InlineData("")]
    public void On_a_city_level_with_no_marker_under_the_aim_select_is_disabled_and_asks_for_a_city(string country)
    {
        using var session = AtGlobe(ParisLevel);
        var select = session.Ui.countrySelect.GetComponent<Host.UI.Button>()!;
        if (country == "") LevelPlay.AimAtOcean(session);
        else
        {
            var globe = session.Globe;
            // On this level France holds the answer's own marker, and points near it would pick
            // Paris instead of bare land. The 250 km filter drops those; Spain has no point that
            // close.
            var paris = globe.cities.First(c => c.name == "Paris" && c.blinker != null).sphereLocation;
            // Well clear of the Paris marker.
            var points = AnswerPoints.For(globe, country, false).Where(p => Globe.Geodata.GreatCircle.DistanceKm(p, paris) > 250).ToList();
            GlobeAim.Aim(session, points, () => Pick(session).Name == country, country);
            session.Step();
            Assert.Equal($"{country}: aim at a city", session.Ui.countryName.Value);
        }
        // The prompt is the same over land and ocean; only the label above names the country, and
        // only when there is one.
        Assert.Equal(AimPrompt.AimAtCity, session.Ui.chooseText.Value);
        Assert.False(select.Interactable);
        // Neither a click nor Enter on the disabled button confirms anything.
        session.Click(session.Ui.countrySelect);
        session.Host.Input.Key(Key.Enter);
        session.Step(3);
        // A confirmed pick would have moved on to FinishState, so staying here after three frames
        // shows that neither input was taken.
        Assert.Equal(States.GlobeSelectState, session.State);
    }

    // city level's answer, the marked city picked -> another city of the answer's country
    [Theory]
    [InlineData("New York", "Boston", true)]
    [InlineData("Sydney", "Melbourne", true)]
    [InlineData("Shanghai", "Beijing", true)]
    [InlineData("Paris", "London", false)]
    [InlineData("Tokyo", "Seoul", false)]
    public void On_a_city_level_another_city_is_a_miss_by_distance_that_says_when_the_country_was_right(string answer, string picked, bool rightCountry)
    {
        using var session = AtGlobe(LevelOf(answer));
        AimAtCity(session, picked);
        var results = session.Record<LevelResult>();
        session.Click(session.Ui.countrySelect);
        var result = Assert.Single(results);
        // RightCountry depends on the pair: Boston for New York is a miss inside the right
        // country, London for Paris is not.
        Assert.Equal((false, picked, rightCountry), (result.IsWin, result.Picked, result.RightCountry));
        // The expected distance is measured between the positions of the two cities. The result
        // may differ by 60 km, since GlobeAim can stop up to 0.25° off on each axis, about 28 km.
        var km = Globe.Geodata.GreatCircle.DistanceKm(session.Globe.cities.First(c => c.name == picked && c.blinker != null).sphereLocation,
            LevelDistance.AnswerCity(session.Globe, answer)!.sphereLocation);
        Assert.InRange(result.DistanceKm!.Value, km - 60, km + 60);
        // Scored from the result's own distance, not from km, so the leeway above does not enter
        // here.
        Assert.Equal(LevelScore.For(false, result.DistanceKm), result.Score);
        var label = session.Find<LevelReveal>().label.Value;
        // The same rounded figure is worded in two ways: with the right country the label names
        // only the answer, otherwise it names the picked city as well.
        Assert.Equal(rightCountry ? $"Right country: {answer} was {result.RoundedKm:N0} km away" : $"{picked}: {result.RoundedKm:N0} km from {answer}", label);
    }

    [Fact]
    public void A_coast_search_plugged_into_the_resolver_picks_its_country_over_open_water_and_enables_select()
    {
        using var session = AtGlobe(UnitedKingdomLevel);
        var globe = session.Globe;
        var france = globe.data.GetCountryIndex("France");
        // Keeps the search radius of each call, so the last one can be checked at the end.
        var asked = new List<float>();
        // Stands in for the coast search: any water is near France's main region.
        globe.pickResolver!.near = (Vector3 p, float km, out int c, out int r) =>
        {
            // The point p is ignored and true is returned each time, so whatever the resolver asks
            // about becomes France.
            asked.Add(km);
            (c, r) = (france, globe.countries[france].mainRegionIndex);
            return true;
        };
        GlobeAim.Aim(session, [AnswerPoints.OpenOcean(globe)], () => Pick(session).Name == "France", "open ocean");
        session.Step();
        // The source tells a pick made by the search from one made by landing on France itself.
        Assert.Equal(Globe.Picking.AimPickSource.NearCountry, globe.aimPick.Source);
        Assert.Equal("France", session.Ui.countryName.Value);
        Assert.True(session.Ui.countrySelect.GetComponent<Host.UI.Button>()!.Interactable);
        // Asked for about eight pixels' worth of kilometres at the default zoom.
        Assert.InRange(asked[^1], 8 * globe.aimDegreesPerPixel * 100f, 8 * globe.aimDegreesPerPixel * 125f);
    }

    /// <summary>
    /// How the reveal ends: None lets it run its full length, while Click and Enter cut it short.
    /// </summary>
    public enum Skip { None, Click, Enter }

    [Theory]
    [InlineData(Skip.None)]
    [InlineData(Skip.Click)]
    [InlineData(Skip.Enter)]
    public void After_a_miss_the_reveal_runs_between_the_judgement_and_the_finish_which_keeps_its_offsets_from_the_reveals_end(Skip skip)
    {
        using var log = Log.Capture();
        using var session = AtGlobe(UnitedKingdomLevel);
        var configs = session.LevelData.LevelConfigs;
        var reveal = session.Find<LevelReveal>();
        // Aim tries the points of France in turn and may settle on any of them, which is why the
        // distance below is checked only against a wide range.
        GlobeAim.Aim(session, AnswerPoints.For(session.Globe, "France", false), () => Pick(session).Name == "France", "France");
        var results = session.Record<LevelResult>();
        var finish = session.Record<FinishLevelHandler.FinishSignal>();
        var ui = session.Record<GameUiData>();

        // The confirm: the select button's click is judged on the frame after it.
        session.Tap(session.Ui.countrySelect);
        Assert.True(session.RunUntil(() => results.Count > 0, 5), "The pick was never judged.");
        // The origin for the frame counts below. RunUntil stops on the first frame that has a
        // result; GameSession.Click would have stepped two frames by itself and blurred this.
        var judged = session.Frame;
        var result = results[0];
        Assert.Equal(States.FinishState, session.State);
        Assert.Equal((false, "France", "United Kingdom"), (result.IsWin, result.Picked, result.Answer));
        Assert.InRange(result.DistanceKm!.Value, 1, 1200);
        Assert.Equal(LevelScore.For(false, result.DistanceKm), result.Score);
        Assert.Contains(ui, u => u.gameUiActionType == GameUiActionType.ChooseTextDisable);
        Assert.True(reveal.IsRevealing);
        Assert.Equal($"France: {result.RoundedKm:N0} km from United Kingdom", reveal.label.Value);
        var marks = session.Globe.Transform.Find(GlobeMarks.LayerName)!;
        Assert.NotNull(marks.Find("Arc"));
        Assert.NotNull(marks.Find("Ring"));
        Assert.NotNull(marks.Find("Country United Kingdom"));

        // Expected end of an uncut reveal. When it is skipped, the value is replaced below by the
        // frame that handles the input, 31 frames after the judgement.
        var revealEnd = judged + Frames(LevelReveal.DefaultSeconds);
        if (skip != Skip.None)
        {
            session.Step(30);
            if (skip == Skip.Click) session.Tap();
            else session.Host.Input.Key(Key.Enter);
            session.Step();
            revealEnd = session.Frame;
        }
        Assert.True(session.RunUntil(() => !reveal.IsRevealing, Frames(LevelReveal.DefaultSeconds) + 2));
        // The wait above would also accept a reveal that ignored the skip and ran to its full
        // length; this window of one frame either way would not.
        Assert.InRange(session.Frame, revealEnd - 1, revealEnd + 1);
        var ended = session.Frame;
        // The end of the reveal must not bring the finish with it; the menu time only starts to
        // count here.
        Assert.Empty(finish);

        // The finish signal comes the menu time after the reveal's end, as it came after the confirm.
        session.Step(Frames(configs.finalMenuTime) - 2);
        Assert.Empty(finish);
        Assert.True(session.RunUntil(() => finish.Count > 0, 4));
        Assert.InRange(session.Frame - ended, Frames(configs.finalMenuTime) - 1, Frames(configs.finalMenuTime) + 1);
        var signal = Assert.Single(finish);
        // A miss still carries the 20 points in its signal, but with ShowPoints false.
        Assert.Equal((false, 20, false), (signal.IsWin, signal.AmountOfPoints, signal.ShowPoints));
        // The marks stay under the finish screen.
        Assert.NotNull(session.Globe.Transform.Find(GlobeMarks.LayerName)!.Find("Arc"));
        Assert.Empty(log.Errors);
    }
}
