/*
 * Brings a judged level to its finish screen, opens a panel over it and closes it again, checking
 * the panel count and both finish views at each stage. Escape has two roles: with no panel open it
 * opens the pause panel, and with one open it closes it.
 */
using _Project.Scripts.General;
using Host.Inputs;
using Whereabouts.Game.General;

namespace Whereabouts.Tests.Levels;

[Collection("Engine")]
public sealed class FinishMakesWayTests
{
    [Theory]
    [InlineData("settings")]
    [InlineData("pause")]
    public void A_panel_opened_over_the_finish_screen_puts_the_card_and_the_debrief_away_and_closing_it_brings_them_back(string panel)
    {
        var (h, _, _) = LevelDebriefTests.Judge("Germany");
        using var _s = h;
        // Runs just past the reveal and the menu delay; any earlier and the finish screen would
        // not be up yet.
        h.Host.RunFor(LevelReveal.DefaultSeconds + h.Configs.finalMenuTime + 0.1f);
        var card = h.Layout.Shell.Finish._fail._view;
        var debrief = h.Layout.Debrief.panel;
        Assert.True(card.ActiveSelf && debrief.ActiveSelf, "The finish screen is not up.");

        if (panel == "settings") h.Layout.Shell.Settings.OpenView();
        else h.Host.Input.Key(Key.Escape);
        h.Step(2);
        Assert.Equal(1, Whereabouts.UI.Panels.PanelStack.For(card).Count);
        Assert.False(card.ActiveSelf, $"The finish card shows beside the {panel} panel.");
        Assert.False(debrief.ActiveSelf, $"The debrief shows beside the {panel} panel.");

        h.Host.Input.Key(Key.Escape);
        h.Step(2);
        Assert.Equal(0, Whereabouts.UI.Panels.PanelStack.For(card).Count);
        Assert.True(card.ActiveSelf && debrief.ActiveSelf, "The finish screen did not come back.");
    }
}
