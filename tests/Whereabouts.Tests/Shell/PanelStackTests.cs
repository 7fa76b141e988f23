using _Project.Scripts.General;
using Host.Inputs;
using Host.SceneGraph;
using Host.UI;
using Whereabouts.UI.Mastery;
using Whereabouts.UI.Panels;
using Whereabouts.UI.Stats;

namespace Whereabouts.Tests.Shell;

/// <summary>One panel at a time: a panel opened from another replaces it, Escape goes back one step, and the start strip and header make way.</summary>
[Collection("Engine")]
public sealed class PanelStackTests
{
    private static Image Named(Component root, string name) =>
        root.SceneObject.GetComponentsInChildren<Image>(includeInactive: true).First(i => i.Name == name);

    private static Image Named(GameSession h, string name) =>
        h.Scene.FindObjectsOfType<Image>(includeInactive: true).First(i => i.Name == name);

    /// <summary>Which panels show now, by name, and whether the start strip and the header show.</summary>
    private static string Shown(GameSession h)
    {
        var shell = h.Layout.Shell;
        var shown = new List<string>();
        if (shell.Pause._view.ActiveInHierarchy) shown.Add("pause");
        if (shell.Settings._view.ActiveInHierarchy) shown.Add("settings");
        if (shell.Settings.IsAboutOpen) shown.Add("about");
        if (shell.HowToPlay.IsOpen) shown.Add("card");
        if (h.Find<StatsPage>().Shown) shown.Add("stats");
        if (h.Find<MasteryView>().Shown) shown.Add("globe");
        if (shell.StartMenu._view.ActiveInHierarchy) shown.Add("strip");
        if (shell.Level.SceneObject.ActiveInHierarchy) shown.Add("header");
        return string.Join(" ", shown);
    }

    [Theory]
    // Each step: a button to click, or "esc"; after it, what shows.
    [InlineData("esc:pause", "PauseSettingsButton:settings", "AboutButton:about", "esc:settings", "esc:pause", "esc:strip header")]
    [InlineData("esc:pause", "HowToPlayButton:card", "esc:pause", "esc:strip header")]
    [InlineData("esc:pause", "PauseSettingsButton:settings", "GearButton:pause", "ResumeButton@pause:strip header")]
    [InlineData("GearButton:settings", "AboutButton:about", "AboutCloseButton:settings", "esc:strip header")]
    [InlineData("StatsButton:stats", "esc:strip header")]
    [InlineData("StatsButton:stats", "CloseButton@stats:strip header")]
    [InlineData("GlobeButton@menu:globe", "esc:strip header")]
    public void A_panel_opened_from_another_replaces_it_and_Escape_goes_back_one_step(params string[] steps)
    {
        using var h = GameSession.Level();
        Whereabouts.UI.Settings.GameSettings.HowToPlaySeen = true;
        h.Host.Step(2);
        Assert.Equal("strip header", Shown(h));
        foreach (var step in steps)
        {
            var (action, expected) = (step.Split(':')[0], step.Split(':')[1]);
            if (action == "esc") h.Host.Input.Key(Key.Escape);
            else h.Host.Click(Button(h, action));
            h.Host.Step(2);
            Assert.Equal(expected, Shown(h));
        }
        Assert.Equal(0, PanelStack.For(h.Layout.Shell.Pause.SceneObject).Count);
        // Back on the strip, a click starts the level as before.
        h.Tap();
        Assert.True(h.RunUntil(() => h.State != States.WaitStartState, 5));
    }

    private static Image Button(GameSession h, string name)
    {
        var parts = name.Split('@');
        return parts.Length == 1 ? Named(h, name) : parts[1] switch
        {
            "pause" => Named(h.Layout.Shell.Pause, parts[0]),
            "stats" => Named(h.Find<StatsPage>(), parts[0]),
            _ => h.Scene.FindObjectsOfType<Image>(includeInactive: true)
                .First(i => i.Name == parts[0] && i.SceneObject.Transform.Parent!.SceneObject.Name == "ComebackButtons"),
        };
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void A_key_closes_the_first_run_card_first_then_starts_the_level_with_no_button_focused(Key key)
    {
        using var h = GameSession.Level();
        h.Host.Step(2);
        var card = h.Layout.Shell.HowToPlay;
        Assert.True(card.IsOpen);

        h.Host.Input.Key(key);
        h.Host.Step(2);
        Assert.False(card.IsOpen);
        Assert.Equal(States.WaitStartState, h.State);
        Assert.Null(h.Host.Engine.Ui.Focus.Focused);
        Assert.False(h.Host.Engine.Ui.Focus.ShowsRing);

        var starts = h.Record<Template.Scripts.UI.Menus.StartMenu.OnStartLevel>();
        h.Host.Input.Key(key);
        h.Host.Step(2);
        Assert.Single(starts);
        Assert.NotEqual(States.WaitStartState, h.State);
    }

    [Fact]
    public void After_a_keyboard_pause_and_resume_on_the_start_strip_Enter_starts_the_level()
    {
        using var h = GameSession.Level();
        Whereabouts.UI.Settings.GameSettings.HowToPlaySeen = true;
        h.Host.Step(2);
        h.Host.Input.Key(Key.Escape);
        h.Host.Step(2);
        h.Host.Input.Key(Key.Tab);
        h.Host.Step(2);
        h.Host.Input.Key(Key.Escape);
        h.Host.Step(2);
        Assert.False(h.Layout.Shell.Pause.IsPaused);
        Assert.Null(h.Host.Engine.Ui.Focus.Focused);
        h.Host.Input.Key(Key.Enter);
        h.Host.Step(2);
        Assert.NotEqual(States.WaitStartState, h.State);
        Assert.False(h.Find<MasteryView>().Shown);
    }

    [Theory]
    // With the ring on the card's button, Enter presses it; then Enter starts.
    [InlineData(true, false)]
    // With the ring on a start-strip button, Enter presses that button, not the start.
    [InlineData(false, true)]
    public void Enter_with_the_focus_ring_on_a_button_presses_it_and_starts_nothing(bool card, bool statsOpens)
    {
        using var h = GameSession.Level();
        Whereabouts.UI.Settings.GameSettings.HowToPlaySeen = !card;
        h.Host.Step(2);
        var focus = h.Host.Engine.Ui.Focus;
        var stats = h.Find<StatsPage>();
        for (var i = 0; i < 10 && focus.Focused?.Name != (card ? "HowToPlayCloseButton" : "StatsButton"); i++)
        {
            h.Host.Input.Key(Key.Tab);
            h.Host.Step(2);
        }
        var starts = h.Record<Template.Scripts.UI.Menus.StartMenu.OnStartLevel>();
        h.Host.Input.Key(Key.Enter);
        h.Host.Step(2);
        Assert.Empty(starts);
        Assert.Equal(statsOpens, stats.Shown);
        Assert.False(h.Layout.Shell.HowToPlay.IsOpen);
        if (!card) return;
        // The card closed: nothing is focused, so the next Enter starts the level.
        Assert.Null(focus.Focused);
        h.Host.Input.Key(Key.Enter);
        h.Host.Step(2);
        Assert.Single(starts);
    }

    /// <summary>The graphics the player sees drawn over the first one of the view: all must be the view's own.</summary>
    private static string[] DrawnOver(GameSession h, SceneObject view)
    {
        var canvas = view.GetComponentInParent<Canvas>()!;
        var over = new List<string>();
        var inView = false;
        foreach (var g in canvas.SceneObject.GetComponentsInChildren<Graphic>())
        {
            if (!g.IsActiveAndEnabled || g.Color.A <= 0f || g is Text { Value.Length: 0 }) continue;
            var own = g.SceneObject.Transform.IsChildOf(view.Transform);
            inView |= own;
            if (inView && !own) over.Add(g.Name);
        }
        Assert.True(inView, $"{view.Name} draws nothing.");
        return over.ToArray();
    }

    [Theory]
    // Paused at the globe: the hint button and the review badge stay under the pause's backdrop.
    [InlineData("GlobeSelect", false)]
    // Paused in the fly-in: the fog stands under the pause menu.
    [InlineData("StreetFlyIn", false)]
    // How to play opened from the pause menu covers the level as the pause menu did.
    [InlineData("GlobeSelect", true)]
    public void Over_an_open_panel_nothing_of_the_level_draws_and_its_backdrop_takes_the_presses(string at, bool howToPlay)
    {
        using var h = GameSession.Level();
        Whereabouts.UI.Settings.GameSettings.HowToPlaySeen = true;
        h.Host.Step(2);
        if (at == "GlobeSelect")
        {
            h.PlayToGlobeSelect();
            h.Host.Step(10);
            Assert.True(Named(h, "HintButton").IsActiveAndEnabled);
            h.Find<Whereabouts.UI.Review.ReviewMark>()._badge.SetActive(true);
        }
        else
        {
            h.Tap();
            h.Host.Step(20);
            Assert.True(h.Ui.fog.Alpha > 0f, "The fly-in's fog shows.");
        }
        var shell = h.Layout.Shell;
        h.Host.Input.Key(Key.Escape);
        h.Host.Step(2);
        if (howToPlay)
        {
            h.Host.Click(Named(shell.Pause, "HowToPlayButton"));
            h.Host.Step(2);
            Assert.True(shell.HowToPlay.IsOpen);
        }
        var view = howToPlay ? shell.HowToPlay._view : shell.Pause._view;
        Assert.Empty(DrawnOver(h, view));
        // A full-screen backdrop under the card: a press beside the card reaches nothing of the level.
        Assert.Contains(view.GetComponentsInChildren<Image>(), i => i.RaycastTarget && i.RectTransform.ScreenRect.Width >= h.Host.Input.ScreenWidth);

        // Back out: nothing is focused, so Enter presses the shown button, not the first one the ring finds.
        h.Host.Input.Key(Key.Escape);
        h.Host.Step(2);
        if (howToPlay)
        {
            h.Host.Input.Key(Key.Escape);
            h.Host.Step(2);
        }
        Assert.False(shell.Pause.IsPaused);
        Assert.Null(h.Host.Engine.Ui.Focus.Focused);
        Assert.False(h.Host.Engine.Ui.Focus.ShowsRing);
    }
}
