/*
 * Drives the start menu's statistics page and record globe by clicks in a booted GameSession, then
 * checks that closing them leaves the menu and globe as they were. Seed puts four fixed results
 * into the record, and the expected figures in StatsCases and in the globe test follow from them,
 * so changing one result means recalculating both. The last test needs no session: it calls
 * MasteryView.Describe directly for the wording of a country's line.
 */
using System.Globalization;
using _Project.Scripts.General;
using Host.Logging;
using Host.Maths;
using Host.Rendering;
using Host.UI;
using Whereabouts.Game.General;
using Whereabouts.Progression.Record;
using Whereabouts.UI.Mastery;
using Whereabouts.UI.Stats;
using LevelResult = Whereabouts.Progression.Record.LevelResult;

namespace EndToEnd.Tests;

/// <summary>The start menu's pages: the statistics and the globe of the record, opened and closed without starting the level.</summary>
[Collection("Engine")]
public sealed class ComebackPagesTests
{
    private static readonly DateOnly Day = new(2026, 12, 23);

    /// <summary>
    /// The order matters: a win, two misses and a win leave a current run of one. Japan is missed
    /// first and won later, so it counts as won but not at the first try.
    /// </summary>
    private static void Seed(PlayRecord record)
    {
        record.Add(new LevelResult(1, "France", true, true, 5000, null, false), Day);
        record.Add(new LevelResult(2, "Japan", false, false, 0, 1500, false), Day);
        record.Add(new LevelResult(3, "Kenya", false, false, 0, 500, false), Day);
        record.Add(new LevelResult(2, "Japan", true, false, 3000, null, false), Day);
    }

    /// <summary>
    /// The seeded figures come from Seed: 2 wins in 4 plays give 50 %, the misses of 1,500 and 500
    /// km average 1,000 km, and 5,000 + 3,000 points make 8,000. Levels 1 and 2 are both won, but
    /// only level 1 at the first try.
    /// </summary>
    public static TheoryData<string, string[]> StatsCases => new()
    {
        { "", [$"0 of {GameSession.LevelCount}", "–", "0", "0", "–", "0"] },
        { "seeded", [$"1 of {GameSession.LevelCount}", "50 %", "1", "1", "1,000 km", "8,000"] },
    };

    [Theory]
    [MemberData(nameof(StatsCases))]
    public void The_statistics_page_opens_from_the_start_menu_shows_the_record_and_closes_without_starting_the_level(string record, string[] values)
    {
        using var log = Log.Capture();
        using var session = GameSession.Boot();
        if (record == "seeded") Seed(session.PlayRecord);
        session.Step();
        // The first-run card stands over the menu's row of pages until it is dismissed.
        session.Find<Whereabouts.UI.Tutorial.HowToPlayCard>().Close();
        // The same strings are checked twice, here as calculated and below as the page displays
        // them, so a failure tells which of the two is wrong.
        Assert.Equal(values, StatsPage.Values(session.PlayRecord, GameSession.LevelCount, CultureInfo.InvariantCulture));

        session.Click(LevelPlay.MenuButton(session, "StatsButton").SceneObject);
        var page = session.Find<StatsPage>();
        Assert.True(page.Shown);
        Assert.Equal(values, page._values.Select(v => v.Value));
        Assert.Equal(record == "seeded" ? 4 : 0, page._bars.Count(b => b.SceneObject.ActiveSelf));
        // Ten frames with the page open show that the level does not start behind it.
        session.Step(10);
        Assert.Equal(States.WaitStartState, session.State);

        session.Click(LevelPlay.Named(page, "CloseButton").SceneObject);
        Assert.False(page.Shown);
        Assert.Equal(States.WaitStartState, session.State);
        // The tap after closing proves that the menu takes input again and the level can still
        // start.
        session.Tap();
        session.StepUntilState(States.StreetViewState);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void The_globe_of_the_record_colours_every_country_shows_the_record_under_the_aim_and_gives_the_globe_back()
    {
        using var log = Log.Capture();
        using var session = GameSession.Boot();
        Seed(session.PlayRecord);
        session.Step();
        var globe = session.Globe;
        // Taken before the page opens, because opening it enables the globe's input; the same pair
        // is compared after closing.
        var before = (globe.inputDisabled, globe.autoRotationSpeed);

        session.Click(LevelPlay.MenuButton(session, "GlobeButton").SceneObject);
        var view = session.Find<MasteryView>();
        Assert.True(view.Shown);
        Assert.False(globe.inputDisabled);
        // Reads the first region only, which suffices for the colour; the check on all regions
        // below covers the rest.
        Color ColourOf(string country) =>
            globe.countries[globe.data.GetCountryIndex(country)].regions[0].customMaterial!.Color;
        Assert.Equal(
            [MasteryPalette.WonFirstTry, MasteryPalette.Won, MasteryPalette.Missed, MasteryPalette.NeverMet],
            new[] { "France", "Japan", "Kenya", "Chile" }.Select(ColourOf));
        Assert.All(globe.countries, c => Assert.All(c.regions, r => Assert.NotNull(r.customMaterial)));

        GlobeAim.Aim(session, AnswerPoints.For(globe, "Japan", isCity: false), () => globe.countryHighlighted?.name == "Japan", "Japan");
        session.Step();
        // The thousands separator may be a narrow no-break space, depending on the culture, so it
        // is turned into a comma before comparing.
        Assert.Equal("Japan: won · 2 attempts · best 3,000 · last played 2026-12-23", view.Info.Replace("\u202f", ",", StringComparison.Ordinal));
        Assert.Equal(States.WaitStartState, session.State);

        session.Click(LevelPlay.Named(view, "CloseButton").SceneObject);
        Assert.False(view.Shown);
        Assert.Equal(before, (globe.inputDisabled, globe.autoRotationSpeed));
        Assert.All(globe.countries, c => Assert.All(c.regions, r => Assert.Null(r.customMaterial)));
        // Clearing customMaterial is not enough: no live surface may keep a Mastery material
        // either. Destroyed surfaces may stay in the dictionary and are skipped.
        Assert.DoesNotContain(globe.surfaces.Values, s => s.IsAlive && s.GetComponent<MeshRenderer>()?.Material?.Name.StartsWith("Mastery", StringComparison.Ordinal) == true);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_country_line_says_never_met_or_its_attempts_best_score_and_last_day()
    {
        var culture = CultureInfo.InvariantCulture;
        Assert.Equal("Chile: never met", MasteryView.Describe("Chile", PlayEntry.Never, culture));
        // One attempt without a win reads as missed, with a singular "attempt"; the 10 does not
        // appear in the line.
        Assert.Equal("Peru: missed · 1 attempt · best 0 · last played 2026-12-23",
            MasteryView.Describe("Peru", new PlayEntry(1, 0, 0, 0, 10, Day.DayNumber), culture));
    }
}
