/*
 * Checks that pausing freezes the game and that the pause menu, its sub-panels and the keyboard
 * lead back out correctly. The tests start a GameSession level, feed it keys, taps and clicks, and
 * step frames by hand, since a queued key takes effect only in a later step. Frozen behaviour is
 * shown by sampling time, camera or globe rotation once paused and comparing after more frames.
 * Tests that do not want the first-run card set HowToPlaySeen before the first step, because an
 * open card would take the first Escape.
 */
using _Project.Scripts.General;
using Host.Inputs;
using Host.UI;
using Template.Scripts.UI.Menus;
using Whereabouts.Tests.Game;
using Whereabouts.UI.Menus;

namespace Whereabouts.Tests.Shell;

[Collection("Engine")]
public sealed class PauseMenuTests
{
    /// <summary>
    /// Inactive objects are included so that a button is found while its menu is closed; First
    /// throws if the name does not exist.
    /// </summary>
    private static Image Button(PauseMenu menu, string name) =>
        menu.SceneObject.GetComponentsInChildren<Image>(includeInactive: true).First(i => i.Name == name);

    /// <summary>Frames from the start tap until the street view begins, pausing for pausedFrames after pauseAfter frames.</summary>
    private static (int Frames, System.Numerics.Vector3 Before, System.Numerics.Vector3 During, float TimeBefore, float TimeDuring) FlyIn(int pauseAfter, int pausedFrames)
    {
        using var h = GameSession.Level();
        h.Host.Step();
        h.Tap();
        h.Host.Step(2);
        // Counting starts two frames after the tap in both runs, so their totals differ only by
        // what the pause adds.
        var start = h.Frame;
        var camera = h.Layout.Camera.Transform;
        h.Host.Step(pauseAfter);
        var before = camera.Position;
        var timeBefore = h.Host.Engine.Time.Time;
        // Without a pause the During values simply repeat the Before values.
        var during = before;
        var timeDuring = timeBefore;
        if (pausedFrames > 0)
        {
            h.Host.Input.Key(Key.Escape);
            h.Host.Step();
            Assert.True(h.Layout.Shell.Pause.IsPaused);
            // Sampled again because the frame that handles Escape still moves the camera and the
            // clock; the earlier values would not match the paused ones.
            before = camera.Position;
            timeBefore = h.Host.Engine.Time.Time;
            h.Host.Step(pausedFrames);
            during = camera.Position;
            timeDuring = h.Host.Engine.Time.Time;
            Assert.Equal(States.GlobeToMapState, h.State);
            // Only queued here: the first frame stepped below handles it, which is the one extra
            // frame in the caller's sum.
            h.Host.Input.Key(Key.Escape);
        }
        h.StepUntilState(States.StreetViewState);
        return (h.Frame - start, before, during, timeBefore, timeDuring);
    }

    [Fact]
    public void A_pause_holds_the_fly_in_still_and_it_ends_exactly_as_many_frames_later_as_it_lasted()
    {
        // The unpaused run is the baseline: with 90 paused frames the other run must take 91 more.
        var control = FlyIn(20, 0);
        var paused = FlyIn(20, 90);
        Assert.Equal(paused.Before, paused.During);
        Assert.Equal(paused.TimeBefore, paused.TimeDuring);
        // The Escape frame still runs; the 90 paused frames and the resuming frame add nothing.
        Assert.Equal(control.Frames + 90 + 1, paused.Frames);
    }

    [Theory]
    [InlineData("WaitStart")]
    [InlineData("StreetView")]
    [InlineData("GlobeSelect")]
    [InlineData("Finish")]
    public void Escape_pauses_in_every_state_and_the_globe_and_routines_stand_still(string state)
    {
        // A country level: Select takes whatever land the aim rests on (a city level asks for a marker).
        using var h = GameSession.Level(file: f => { f.Country = "France"; f.isCity = false; });
        Whereabouts.UI.Settings.GameSettings.HowToPlaySeen = true;
        h.Host.Step();
        // A state is reached by playing through the ones before it: WaitStart skips all three
        // blocks, StreetView runs the first, GlobeSelect two and Finish all of them. The inline
        // strings must equal the States constants for this to work.
        if (state != States.WaitStartState)
        {
            h.Tap();
            h.StepUntilState(States.StreetViewState);
        }
        if (state == States.GlobeSelectState || state == States.FinishState)
        {
            h.Tap(h.Layout.Ui.globe);
            h.StepUntilState(States.GlobeSelectState);
        }
        if (state == States.FinishState)
        {
            h.Tap(h.Layout.Ui.countrySelect);
            h.StepUntilState(States.FinishState);
        }
        var menu = h.Layout.Shell.Pause;
        h.Host.Input.Key(Key.Escape);
        h.Host.Step(2);
        Assert.True(menu.IsPaused);
        Assert.True(h.Host.Audio.Paused);
        // Sampled two frames after Escape, when the pause already holds, so any change over the
        // next 400 frames is a leak.
        var globe = h.Globe.Transform.Rotation;
        var time = h.Host.Engine.Time.Time;
        // Recording begins during the pause, so a finish signal that a running routine raises
        // while paused is caught; this matters most in the Finish state.
        var menuFrames = h.Record<Template.Scripts.UI.WinLose.FinishLevelHandler.FinishSignal>();
        h.Host.Step(400);
        Assert.Equal(globe, h.Globe.Transform.Rotation);
        Assert.Equal(time, h.Host.Engine.Time.Time);
        Assert.Equal(state, h.State);
        Assert.Empty(menuFrames);
        // A click beside the card lands on the backdrop, not the scene.
        h.Host.Input.Click(new System.Numerics.Vector2(100f, 300f));
        h.Host.Step(3);
        Assert.Equal(state, h.State);

        // No step follows this click, so time and sound must be running again by the time it
        // returns.
        h.Host.Click(Button(menu, "ResumeButton"));
        Assert.False(menu.IsPaused);
        Assert.False(h.Host.Engine.Time.Paused);
        Assert.False(h.Host.Audio.Paused);
    }

    [Fact]
    public void With_the_first_run_card_up_Tab_reaches_only_its_button_and_Enter_closes_it()
    {
        using var h = GameSession.Level();
        h.Host.Step(2);
        var card = h.Layout.Shell.HowToPlay;
        Assert.True(card.IsOpen);
        var focus = h.Host.Engine.Ui.Focus;
        // Repeated Tabs must come back to the same button, because the card covers everything else
        // that could take the focus.
        for (var i = 0; i < 3; i++)
        {
            h.Host.Input.Key(Key.Tab);
            h.Host.Step(2);
            Assert.Equal("HowToPlayCloseButton", focus.Focused?.Name);
        }
        h.Host.Input.Key(Key.Enter);
        h.Host.Step(2);
        Assert.False(card.IsOpen);
    }

    [Theory]
    [InlineData("Statistics")]
    [InlineData("Your globe")]
    public void With_a_start_strip_panel_open_Tab_stays_among_its_buttons(string panel)
    {
        using var h = GameSession.Level();
        Whereabouts.UI.Settings.GameSettings.HowToPlaySeen = true;
        h.Host.Step(2);
        // Root of the opened panel; the loop below accepts a focused element only if it lies under
        // this transform.
        Host.SceneGraph.SceneObject view;
        if (panel == "Statistics")
        {
            var page = h.Find<Whereabouts.UI.Stats.StatsPage>();
            page.Open();
            view = page._view;
        }
        else
        {
            var mastery = h.Find<Whereabouts.UI.Mastery.MasteryView>();
            mastery.Open();
            view = mastery._view;
        }
        h.Host.Step(2);
        var focus = h.Host.Engine.Ui.Focus;
        // The null check matters as much as the parent check: a Tab that focuses nothing also
        // fails.
        for (var i = 0; i < 4; i++)
        {
            h.Host.Input.Key(Key.Tab);
            h.Host.Step(2);
            Assert.True(focus.Focused != null && focus.Focused.Transform.IsChildOf(view.Transform), $"{panel}: Tab reached {focus.Focused?.Name} outside the panel.");
        }
    }

    [Fact]
    public void Escape_closes_the_card_or_panel_on_top_before_it_pauses_and_settings_open_from_the_menu()
    {
        using var h = GameSession.Level();
        // HowToPlaySeen is not set here, so the card is up and the first Escape must close it
        // without pausing; only the second one pauses.
        h.Host.Step(2);
        var shell = h.Layout.Shell;
        var menu = shell.Pause;
        Assert.True(shell.HowToPlay.IsOpen);
        h.Host.Input.Key(Key.Escape);
        h.Host.Step(2);
        Assert.False(shell.HowToPlay.IsOpen);
        Assert.False(menu.IsPaused);

        h.Host.Input.Key(Key.Escape);
        h.Host.Step(2);
        Assert.True(menu.IsPaused);
        h.Host.Click(Button(menu, "PauseSettingsButton"));
        Assert.True(shell.Settings.IsOpen);
        // Settings were opened from the pause menu, so Escape goes back to that menu and the game
        // stays paused.
        h.Host.Input.Key(Key.Escape);
        h.Host.Step(2);
        Assert.False(shell.Settings.IsOpen);
        Assert.True(menu.IsPaused);

        h.Host.Click(Button(menu, "HowToPlayButton"));
        Assert.True(shell.HowToPlay.IsOpen);
        h.Host.Click(shell.HowToPlay.SceneObject.GetComponentsInChildren<Image>(includeInactive: true).First(i => i.Name == "HowToPlayCloseButton"));
        Assert.False(shell.HowToPlay.IsOpen);
        Assert.True(menu.IsPaused);

        h.Host.Click(Button(menu, "QuitButton"));
        // Quitting only raises a request on the engine, which lets the test read it afterwards.
        Assert.True(h.Host.Engine.Application.QuitRequested);
    }

    [Fact]
    public void The_menus_work_from_the_keyboard_alone()
    {
        using var h = GameSession.Level();
        Whereabouts.UI.Settings.GameSettings.HowToPlaySeen = true;
        h.Host.Step();
        var focus = h.Host.Engine.Ui.Focus;
        var menu = h.Layout.Shell.Pause;
        var visited = new List<string?>();
        // Notes the focused button after the key has been handled, or null when no focus ring
        // shows, so the list records what a keyboard player sees.
        void Press(Key key, int frames = 3)
        {
            h.Host.Input.Key(key);
            h.Host.Step(frames);
            visited.Add(focus.ShowsRing ? focus.Focused?.Name : null);
        }
        // The path: Escape pauses with Resume focused, Tab moves to Settings, Enter opens them on
        // the effects volume's down button, Enter lowers it from 80 to 70, Escape returns to
        // Resume, and Enter resumes.
        Press(Key.Escape);
        Press(Key.Tab);
        Press(Key.Enter);
        Assert.True(h.Layout.Shell.Settings.IsOpen);
        Press(Key.Enter);
        Assert.Equal(70, Whereabouts.UI.Settings.GameSettings.EffectsVolume);
        Press(Key.Escape);
        Assert.False(h.Layout.Shell.Settings.IsOpen);
        Press(Key.Enter);
        Assert.False(menu.IsPaused);
        // Back on the start strip no button is focused: the next Enter starts the level.
        Assert.Equal(new[] { "ResumeButton", "PauseSettingsButton", "EffectsVolumeDownButton", "EffectsVolumeDownButton", "ResumeButton", null }, visited);
    }

    [Fact]
    public void Leaving_the_scene_while_paused_does_not_leave_time_frozen()
    {
        using var h = GameSession.Level();
        Whereabouts.UI.Settings.GameSettings.HowToPlaySeen = true;
        h.Host.Step();
        h.Host.Input.Key(Key.Escape);
        h.Host.Step(2);
        Assert.True(h.Host.Engine.Time.Paused);
        // Loads another scene without resuming first; the pause belongs to the old scene, but time
        // and sound belong to the host and would stay stopped.
        h.Host.Load("next", _ => { });
        h.Host.Step();
        Assert.False(h.Host.Engine.Time.Paused);
        Assert.False(h.Host.Audio.Paused);
    }

    [Fact]
    public void Your_globe_opens_from_the_pause_menu_while_the_globe_is_in_view_and_is_greyed_out_in_the_street()
    {
        using var h = GameSession.Level();
        Whereabouts.UI.Settings.GameSettings.HowToPlaySeen = true;
        h.Host.Step(2);
        var menu = h.Layout.Shell.Pause;
        var mastery = h.Scene.FindObjectOfType<Whereabouts.UI.Mastery.MasteryView>(includeInactive: true)!;
        h.Host.Input.Key(Key.Escape);
        h.Host.Step(2);
        Assert.True(menu.IsPaused);
        // On the start strip the globe is in view, so the button can be pressed; the same lookup
        // in the street view below expects the opposite.
        Assert.True(Button(menu, "MasteryButton").GetComponent<Button>()!.Interactable);
        h.Host.Click(Button(menu, "MasteryButton"));
        Assert.False(menu.IsPaused);
        Assert.True(mastery.Shown);
        // Closing it goes back one step, to the menu it was opened from.
        mastery.Close();
        // Checked without a step, so Close itself must bring the pause menu back.
        Assert.True(menu.IsPaused);
        h.Host.Input.Key(Key.Escape);
        h.Host.Step(2);
        Assert.False(menu.IsPaused);

        h.Tap();
        h.StepUntilState(States.StreetViewState);
        h.Host.Input.Key(Key.Escape);
        h.Host.Step();
        Assert.True(menu.IsPaused);
        Assert.False(Button(menu, "MasteryButton").GetComponent<Button>()!.Interactable);
    }
}
