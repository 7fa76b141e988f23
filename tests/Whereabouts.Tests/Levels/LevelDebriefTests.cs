using _Project.Scripts.General;
using _Project.Scripts.UI;
using Host.UI;
using Template.Scripts.UI.WinLose;

namespace Whereabouts.Tests.Levels;

[Collection("Engine")]
public sealed class LevelDebriefTests
{
    private const string Clues = "cream stone apartment blocks, grey slate roofs, a tall brown iron tower at the end of the avenue";

    [Theory]
    [InlineData("France", true, "Right! It was France")]
    [InlineData("Germany", false, "It was France")]
    [InlineData(null, false, "It was France")]
    public void The_finish_screen_names_the_answer_and_its_clues(string? picked, bool win, string heading)
    {
        using var h = GameSession.Level(file: f => { f.Country = "France"; f.isCity = false; f.clues = [.. Clues.Split(", ")]; });
        h.Step();
        h.PlayToGlobeSelect();
        var globe = h.Globe;
        globe.inputDisabled = true;
        globe.cityHighlighted = null;
        globe.cityHighlightedIndex = -1;
        globe.countryHighlightedIndex = picked == null ? -1 : Array.FindIndex(globe.countries, c => c.name == picked);
        globe.countryHighlighted = picked == null ? null : globe.countries[globe.countryHighlightedIndex];
        var finish = h.Record<FinishLevelHandler.FinishSignal>();
        h.Bus.Fire(new DiAdapterData { actionType = DiAdapter.DiAdapterActionType.CountrySelected });
        h.Host.Step();

        var debrief = h.Layout.Debrief;
        // Judged, but the finish screen is not open yet: the panel still says nothing.
        Assert.Empty(finish);
        Assert.False(debrief.panel.ActiveSelf);
        Assert.Equal(("", ""), (debrief.heading.Value, debrief.body.Value));

        h.Host.RunFor(LevelReveal.DefaultSeconds + h.Configs.finalMenuTime + 0.1f);
        Assert.Equal(win, Assert.Single(finish).IsWin);
        Assert.True(debrief.panel.ActiveInHierarchy);
        Assert.Equal(heading, debrief.heading.Value);
        Assert.Equal($"{heading}: {Clues}", debrief.Sentence);
        Assert.Equal(Clues, debrief.body.Value.Replace("\n", " "));
        Assert.All(debrief.body.Value.Split('\n'), line => Assert.InRange(line.Length, 1, LevelDebrief.LineLength));
        // The finish views still do their own part.
        var finishHandler = h.Layout.Shell.Finish;
        Assert.Equal(win, finishHandler._success._view.ActiveSelf);
        Assert.Equal(!win, finishHandler._fail._view.ActiveSelf);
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
        Assert.DoesNotContain(h.Host.Scene.FindObjectsOfType<Text>(includeInactive: true), t => t.Value.Contains(answer, StringComparison.OrdinalIgnoreCase));
    }

    [Theory]
    [InlineData("", 10, "")]
    [InlineData("short", 10, "short")]
    [InlineData("one two three four", 9, "one two\nthree\nfour")]
    [InlineData("one two", 7, "one two")]
    [InlineData("unbreakableword x", 5, "unbreakableword\nx")]
    public void Clue_lists_wrap_at_spaces(string text, int width, string expected) =>
        Assert.Equal(expected, LevelDebrief.Wrap(text, width));
}
