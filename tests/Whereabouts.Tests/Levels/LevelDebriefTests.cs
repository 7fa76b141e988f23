/*
 * Checks what the player reads once a pick is judged: the reveal label, the debrief panel and the
 * score line on the finish card. Tests that need a running game call Judge, which plays a France
 * level as far as the globe, forces a highlight and returns right after the judging frame, before
 * the finish signal. They then run the clock past the reveal and the menu delay and read the
 * panel. The caller owns the session Judge returns and disposes it. The wrapping and wording tests
 * call the static methods of LevelDebrief, LevelReveal and LevelScore directly, without a session.
 */
using _Project.Scripts.General;
using _Project.Scripts.UI;
using Host.UI;
using Template.Scripts.UI.Settings;
using Template.Scripts.UI.WinLose;
using Whereabouts.Game.General;
using Whereabouts.Game.Levels;
using Whereabouts.Game.UI;
using Whereabouts.UI.Settings;

namespace Whereabouts.Tests.Levels;

/// <summary>
/// xUnit does not run the tests of one collection in parallel with each other. Judge relies on
/// this, because it writes the static GameSettings.Units that the screens read.
/// </summary>
[Collection("Engine")]
public sealed class LevelDebriefTests
{
    /// <summary>
    /// Split on a comma and a space wherever single clues are needed, so no clue may contain that
    /// pair itself.
    /// </summary>
    private const string Clues = "cream stone apartment blocks, grey slate roofs, a tall brown iron tower at the end of the avenue";

    /// <summary>
    /// The expected body at 1280×720, where each of the three clues fits on one line; a clue long
    /// enough to wrap there would break the comparison.
    /// </summary>
    private static readonly string[] ClueLines = Clues.Split(", ").Select(c => "\u2022 " + c).ToArray();

    /// <summary>A France level judged on a forced highlight, and the debrief once the finish screen is up.</summary>
    internal static (GameSession Session, List<FinishLevelHandler.FinishSignal> Finish, LevelResult Result) Judge(string? picked, int width = 1280, int height = 720, DistanceUnit unit = DistanceUnit.Kilometres)
    {
        var h = GameSession.Level(file: f => { f.Country = "France"; f.isCity = false; f.clues = [.. Clues.Split(", ")]; });
        // The unit is static and outlives the session, so it is set on each call, to kilometres
        // unless the test asks otherwise. Otherwise a test in miles would leak into the next one.
        GameSettings.Units = unit;
        h.Host.Input.ScreenWidth = width;
        h.Host.Input.ScreenHeight = height;
        h.Step();
        h.PlayToGlobeSelect();
        var globe = h.Globe;
        // Input goes off before the highlight is written, so that the forced pick is what gets
        // judged and not one taken from the cursor. The city highlight is cleared as well, which
        // leaves one country or nothing.
        globe.inputDisabled = true;
        globe.cityHighlighted = null;
        globe.cityHighlightedIndex = -1;
        // -1 stands for no country. A misspelt name also gives -1, but then the indexing below
        // throws, so a wrong test row cannot pass for an empty pick.
        globe.countryHighlightedIndex = picked == null ? -1 : Array.FindIndex(globe.countries, c => c.name == picked);
        globe.countryHighlighted = picked == null ? null : globe.countries[globe.countryHighlightedIndex];
        // The aim's point: inside the country picked.
        if (picked != null) (globe.aimOnGlobe, globe.cursorLocation) = (true, Array.Find(globe.countries, c => c.name == picked)!.center);
        // Both recorders must listen before the selection is fired, or the result would be missed.
        // One frame yields the LevelResult; the finish list is handed back still empty and fills
        // later, while the caller steps the session.
        var finish = h.Record<FinishLevelHandler.FinishSignal>();
        var results = h.Record<LevelResult>();
        h.Bus.Fire(new DiAdapterData { actionType = DiAdapter.DiAdapterActionType.CountrySelected });
        h.Host.Step();
        return (h, finish, Assert.Single(results));
    }

    [Theory]
    [InlineData("France", true, "Right! It was France")]
    [InlineData("Germany", false, "It was France")]
    [InlineData(null, false, "It was France")]
    public void The_finish_screen_names_the_answer_the_pick_and_its_distance_and_lists_the_clues_one_a_line(string? picked, bool win, string heading)
    {
        var (h, finish, result) = Judge(picked);
        using var _ = h;
        var debrief = h.Layout.Debrief;
        // Judged, but the finish screen is not open yet: the panel still says nothing.
        Assert.Empty(finish);
        Assert.False(debrief.panel.ActiveSelf);
        Assert.Equal(("", "", ""), (debrief.heading.Value, debrief.picked.Value, debrief.body.Value));

        // The finish signal waits for the reveal and then for finalMenuTime; the extra 0.1 s
        // carries the clock safely past the sum of the two.
        h.Host.RunFor(LevelReveal.DefaultSeconds + h.Configs.finalMenuTime + 0.1f);
        Assert.Equal(win, Assert.Single(finish).IsWin);
        Assert.True(debrief.panel.ActiveInHierarchy);
        Assert.Equal(heading, debrief.heading.Value);
        Assert.Equal($"{heading}: {Clues}", debrief.Sentence);
        Assert.Equal(ClueLines, debrief.body.Value.Split('\n'));
        var km = result.RoundedKm;
        // The null arm comes first, so a missed pick gets no picked line. A win shows neither pick
        // nor distance, only the full 5,000, and on the success card instead of the fail card.
        var (pickedLine, scoreLine, card) = (picked, win) switch
        {
            (null, _) => ("", $"Score 0 \u00b7 {km:N0} km off", debrief.failScore),
            (_, true) => ("", "Score 5,000", debrief.successScore),
            _ => ($"You picked {picked} ({km:N0} km off)", $"Score {result.Score:N0} \u00b7 {km:N0} km off", debrief.failScore),
        };
        Assert.Equal(pickedLine, debrief.picked.Value);
        Assert.Equal(scoreLine, card!.Value);
        if (picked == "Germany") Assert.InRange(result.DistanceKm!.Value, 50, 800);
        // The finish views still do their own part.
        var finishHandler = h.Layout.Shell.Finish;
        Assert.Equal(win, finishHandler._success._view.ActiveSelf);
        Assert.Equal(!win, finishHandler._fail._view.ActiveSelf);
    }

    [Theory]
    [InlineData(900, 600)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_debrief_fits_inside_the_window_with_margins_below_the_finish_card_and_scales_with_it(int width, int height)
    {
        var (h, _, _) = Judge("Germany", width, height);
        using var _s = h;
        h.Host.RunFor(LevelReveal.DefaultSeconds + h.Configs.finalMenuTime + 0.1f);
        // Sizes are given for a window 720 high and grow with the height alone: at 900×600 the
        // scale is 0.833. The margin check allows half a pixel for rounding.
        var scale = height / 720f;
        var panel = h.Layout.Debrief.panel.GetComponent<Host.UI.RectTransform>()!.ScreenRect;
        var margin = DebriefLayout.Margin * scale - 0.5f;
        Assert.True(panel.X >= margin && panel.Y >= margin && panel.X + panel.Width <= width - margin, $"The panel {panel} leaves the {width}×{height} window's margins.");
        var card = h.Layout.Shell.Finish._fail._view.Transform.Find("Card")!.SceneObject.GetComponent<Host.UI.RectTransform>()!.ScreenRect;
        Assert.True(panel.Y + panel.Height <= card.Y, $"The panel {panel} runs into the finish card {card}.");
        Assert.True(card.Y + card.Height <= height, $"The card {card} leaves the window.");
        // Every text of the panel sits inside it.
        foreach (var text in h.Layout.Debrief.panel.GetComponentsInChildren<Host.UI.Text>())
        {
            var r = text.RectTransform.ScreenRect;
            Assert.True(r.Y >= panel.Y - 0.5f && r.Y + r.Height <= panel.Y + panel.Height + 0.5f, $"{text.Name} at {r} leaves the panel {panel}.");
        }
        // The panel takes its scaled maximum width unless the window less both margins is
        // narrower. Width and centre are compared to one decimal place.
        Assert.Equal(MathF.Min(LevelDebrief.MaxWidth * scale, width - 2 * DebriefLayout.Margin * scale), panel.Width, 1);
        Assert.Equal(width / 2f, panel.X + panel.Width / 2f, 1);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void No_label_holds_the_answer_before_the_pick(int level)
    {
        using var h = GameSession.Level(level);
        var answer = h.LevelFile.Country;
        h.Host.Step();
        h.Tap();
        h.StepUntilState(States.StreetViewState);
        h.Host.Step(30);
        // Inactive labels count too, because a hidden text that already holds the answer could be
        // shown by a later change of state. The comparison ignores case.
        Assert.DoesNotContain(h.Host.Scene.FindObjectsOfType<Text>(includeInactive: true), t => t.Value.Contains(answer, StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>
    /// The width here is a number of characters. A line may fill it exactly, as "one two" does at
    /// 7, while "one two three" (13) breaks at 9. A word longer than the width stays whole on its
    /// own line.
    /// </summary>
    [Theory]
    [InlineData("", 10, "")]
    [InlineData("short", 10, "short")]
    [InlineData("one two three four", 9, "one two\nthree\nfour")]
    [InlineData("one two", 7, "one two")]
    [InlineData("unbreakableword x", 5, "unbreakableword\nx")]
    public void Clue_lists_wrap_at_spaces(string text, int width, string expected) =>
        Assert.Equal(expected, LevelDebrief.Wrap(text, width));

    /// <summary>A measure where a letter is as wide as the font size and a W three times that; marks take no room.</summary>
    private sealed class WideWMeasure : ITextMeasure
    {
        /// <summary>
        /// Counts the measurements, so that a test can tell whether the panel wrapped its text
        /// again.
        /// </summary>
        public int Calls { get; private set; }

        public float Width(string line, float fontSize, bool bold)
        {
            Calls++;
            // "WWW bbb" is 9 + 1 + 3 = 13 units. In the Devanagari sample the two viramas are
            // nonspacing marks and add nothing, but the vowel sign is a spacing mark and counts,
            // so its eight characters make 6 units. At 20 a unit that is the 120 where the
            // expected break begins.
            var units = 0f;
            foreach (var c in line)
                units += c == 'W' ? 3f : char.GetUnicodeCategory(c) == System.Globalization.UnicodeCategory.NonSpacingMark ? 0f : 1f;
            return units * fontSize;
        }
    }

    // text, width at the clue size, lines: by drawn width, not by count
    [Theory]
    [InlineData("", 200f, "")]
    [InlineData("aaa bbb", 140f, "aaa bbb")]
    [InlineData("aaa bbb", 139f, "aaa\nbbb")]
    [InlineData("WWW bbb", 140f, "WWW\nbbb")] // seven characters, but wider than seven letters
    [InlineData("क्षि त्र", 120f, "क्षि त्र")] // eight characters; the viramas draw nothing
    [InlineData("क्षि त्र", 119f, "क्षि\nत्र")]
    [InlineData("unbreakable x", 100f, "unbreakable\nx")]
    public void Clue_lists_wrap_at_spaces_by_the_width_the_measure_draws(string text, float width, string expected) =>
        Assert.Equal(expected, LevelDebrief.Wrap(text, width, line => new WideWMeasure().Width(line, LevelDebrief.ClueFontSize, false)));

    [Fact]
    public void The_clue_list_wraps_by_the_engines_measure_and_again_when_the_window_narrows()
    {
        var measure = new WideWMeasure();
        var (h, _, _) = Judge("Germany");
        using var _s = h;
        // The measure is swapped after judging but before the finish screen opens. The body is
        // still blank then, so its first wrap already uses this measure.
        h.Host.Engine.Ui.TextMeasure = measure;
        h.Host.RunFor(LevelReveal.DefaultSeconds + h.Configs.finalMenuTime + 0.1f);
        var debrief = h.Layout.Debrief;
        var panel = debrief.panel.GetComponent<Host.UI.RectTransform>()!;
        var column = debrief.body.RectTransform;
        // Works out the text column from the live rectangles: the panel's width times the column's
        // anchor span, plus the column's own size offset. It reads them on each call, so the same
        // function serves before and after the window narrows.
        string Expected() => LevelDebrief.ClueList(Clues.Split(", "), panel.SizeDelta.X * (column.AnchorMax.X - column.AnchorMin.X) + column.SizeDelta.X, measure);
        Assert.Equal(Expected(), debrief.body.Value);
        var wide = (Lines: debrief.body.Value.Split('\n').Length, panel.SizeDelta.Y);

        h.Host.Input.ScreenWidth = 500;
        h.Host.Step(2);
        Assert.Equal(Expected(), debrief.body.Value);
        var narrow = (Lines: debrief.body.Value.Split('\n').Length, panel.SizeDelta.Y);
        Assert.True(narrow.Lines > wide.Lines && narrow.Y > wide.Y, $"{wide} lines and height at 1280 px, {narrow} at 500 px");

        // A steady window wraps nothing again.
        var calls = measure.Calls;
        h.Host.Step(10);
        Assert.Equal(calls, measure.Calls);
    }

    // km off (NaN: no aimed point), picked (null: nothing), unit -> reveal label, picked line, score line
    [Theory]
    [InlineData(342.4, "Germany", DistanceUnit.Kilometres, "Germany: 342 km from France", "You picked Germany (342 km off)", "Score 4,213 \u00b7 342 km off")]
    [InlineData(342.4, "Germany", DistanceUnit.Miles, "Germany: 213 mi from France", "You picked Germany (213 mi off)", "Score 4,213 \u00b7 213 mi off")]
    [InlineData(12345.0, "Japan", DistanceUnit.Kilometres, "Japan: 12,345 km from France", "You picked Japan (12,345 km off)", "Score 10 \u00b7 12,345 km off")]
    [InlineData(12345.0, "Japan", DistanceUnit.Miles, "Japan: 7,671 mi from France", "You picked Japan (7,671 mi off)", "Score 10 \u00b7 7,671 mi off")]
    [InlineData(8.0, "Monaco", DistanceUnit.Miles, "Monaco: 5 mi from France", "You picked Monaco (5 mi off)", "Score 4,980 \u00b7 5 mi off")]
    [InlineData(double.NaN, "Germany", DistanceUnit.Miles, "", "You picked Germany", "Score 0")]
    [InlineData(900.0, null, DistanceUnit.Miles, "", "", "Score 3,188 \u00b7 559 mi off")]
    public void Distances_read_in_the_players_unit_on_the_reveal_the_debrief_and_the_finish_card(double km, string? picked, DistanceUnit unit, string label, string pickedLine, string scoreLine)
    {
        double? distance = double.IsNaN(km) ? null : km;
        // The score comes from kilometres whatever the display unit, so 342.4 km gives 4,213 in
        // both Germany rows. The rows fit 5000 × e^(-km/2000), and a null distance scores 0.
        var result = new LevelResult { IsWin = false, Answer = "France", Picked = picked, DistanceKm = distance, Score = LevelScore.For(false, distance) };
        Assert.Equal((label, pickedLine, scoreLine), (LevelReveal.Label(result, unit), LevelDebrief.PickedLine(result, unit), LevelDebrief.ScoreLine(result, unit)));
    }

    [Theory]
    [InlineData(DistanceUnit.Kilometres, " km")]
    [InlineData(DistanceUnit.Miles, " mi")]
    public void The_unit_setting_reaches_the_reveal_the_debrief_and_the_finish_card(DistanceUnit unit, string suffix)
    {
        var (h, _, result) = Judge("Germany", unit: unit);
        using var _s = h;
        // The expected text comes from the game's own formatter, so the suffix check is what
        // proves the unit. The reveal label is read before the clock runs on, since it is already
        // up in the judging frame.
        var distance = Whereabouts.UI.Formatting.DistanceFormat.Format(result.DistanceKm!.Value, unit);
        Assert.EndsWith(suffix, distance);
        Assert.Equal($"Germany: {distance} from France", h.Find<LevelReveal>().label.Value);
        h.Host.RunFor(LevelReveal.DefaultSeconds + h.Configs.finalMenuTime + 0.1f);
        Assert.Equal($"You picked Germany ({distance} off)", h.Layout.Debrief.picked.Value);
        Assert.Equal($"Score {result.Score:N0} \u00b7 {distance} off", h.Layout.Debrief.failScore!.Value);
    }
}
