/*
 * Runs the shell's start menu, settings, how-to-play card, labels and progress bar in a headless
 * host and checks them after a counted number of frames. Build loads a scene holding the system
 * object and the shell, and returns the built parts. Tests then feed pointer input or change a
 * part, and call Step to let the components react. Level starts are seen through StartListener,
 * which adds an entry to a list the test owns each time the start signal fires. Preferences are
 * written before Build, so the components find them from their first frame.
 */
using System.Numerics;
using Host.Headless;
using Host.SceneGraph;
using Host.UI;
using Template.Scripts.Levels;
using Template.Scripts.Money;
using Template.Scripts.Services.Analytics;
using Template.Scripts.UI.Hud;
using Template.Scripts.UI.Menus;
using Template.Scripts.UI.Progress;
using Whereabouts.Progression.Levels;
using Whereabouts.Services.Analytics;
using Whereabouts.UI.Layout;

namespace Whereabouts.Tests.Shell;

[Collection("Engine")]
public sealed class ShellStartMenuHudTests
{
    /// <summary>
    /// The load callback fills parts, so the return relies on Load having run it before coming
    /// back. Without a starts list no listener is created. A second call on the same host loads the
    /// level afresh while the host's preferences stay.
    /// </summary>
    private static ShellUiParts Build(HeadlessHost host, List<string>? starts = null)
    {
        host.Engine.Services.Add<IAnalyticsKit>(new RecordingAnalyticsKit());
        ShellUiParts parts = null!;
        host.Load("level", _ =>
        {
            BootScene.SystemObject();
            parts = ShellUi.Build(ShellScenes.Canvas());
            if (starts != null) new SceneObject("Listener").AddComponent(new StartListener { Starts = starts });
        });
        return parts;
    }

    [Fact]
    public void The_menu_shows_a_frame_later_and_only_a_release_starts_the_level_once()
    {
        using var host = new HeadlessHost();
        var starts = new List<string>();
        var menu = Build(host, starts).StartMenu;
        host.Step();
        Assert.False(menu._view.ActiveSelf);
        host.Step();
        Assert.True(menu._view.ActiveSelf);

        // A press held for five frames must not start anything, because only the release counts.
        host.Input.Press(new Vector2(600f, 300f));
        host.Step(5);
        Assert.Empty(starts);

        // Two releases are queued before the next frame, yet the list must hold one entry: the
        // menu has to stop listening after the first.
        host.Input.Release().Press(new Vector2(600f, 300f)).Release();
        host.Step(3);
        Assert.Single(starts);
        Assert.False(menu._view.ActiveSelf);
        Assert.False(menu.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_release_in_the_first_frame_starts_the_level_and_the_menu_is_never_shown()
    {
        using var host = new HeadlessHost();
        var starts = new List<string>();
        var menu = Build(host, starts).StartMenu;
        // The press lands in the first scene and its release is fed just before the second scene
        // loads, so the new menu meets a release in its very first frame. Both scenes' listeners
        // write to the same list, so a start from either would count.
        host.Input.Press(new Vector2(10f, 10f));
        host.Step();
        host.Input.Release();
        host.Load("level", _ =>
        {
            BootScene.SystemObject();
            menu = ShellUi.Build(ShellScenes.Canvas()).StartMenu;
            new SceneObject("Listener").AddComponent(new StartListener { Starts = starts });
        });
        // Four frames are more than the two the menu normally needs to appear, so a hidden view
        // here means that it was skipped and not merely late.
        host.Step(4);
        Assert.Single(starts);
        Assert.False(menu._view.ActiveSelf);
    }

    [Theory]
    [InlineData(false, StartMenuLayout.DesktopPrompt)]
    [InlineData(true, StartMenuLayout.Prompt)]
    public void The_prompt_says_click_after_a_mouse_and_tap_after_a_touch(bool touch, string expected)
    {
        using var host = new HeadlessHost();
        var parts = Build(host);
        // Set after Build and before the first frame, so the prompt has to be chosen while
        // stepping and not when the shell is built.
        host.Input.PointerIsTouch = touch;
        host.Step(3);
        Assert.Equal(expected, parts.StartMenu._prompt!.Value);
    }

    [Fact]
    public void The_how_to_play_card_shows_on_the_first_run_only_and_the_start_tap_puts_it_away()
    {
        using var host = new HeadlessHost();
        var starts = new List<string>();
        var card = Build(host, starts).HowToPlay;
        host.Step(2);
        Assert.True(card.IsOpen);
        // One click does two jobs: it starts the level and closes the card, and it also stores
        // that the card was seen.
        host.Input.Click(new Vector2(600f, 100f));
        host.Step(3);
        Assert.Single(starts);
        Assert.False(card.IsOpen);
        Assert.True(Whereabouts.UI.Settings.GameSettings.HowToPlaySeen);

        // The same host keeps the seen flag, so the rebuilt card stays closed by itself. Open must
        // still show it on request.
        card = Build(host).HowToPlay;
        host.Step(2);
        Assert.False(card.IsOpen);
        card.Open();
        Assert.True(card.IsOpen);
    }

    [Theory]
    [InlineData("scene", 1)]
    [InlineData("gear", 0)]
    [InlineData("press on gear, release on scene", 0)]
    [InlineData("release on scene closes the open panel", 0)]
    public void Only_a_release_over_the_scene_starts_the_level(string gesture, int expectedStarts)
    {
        using var host = new HeadlessHost();
        var starts = new List<string>();
        var parts = Build(host, starts);
        host.Step(2);
        // Inactive children are searched too, and First throws if the button is renamed. Its
        // centre is read after two frames, so the click follows the layout instead of a fixed
        // position.
        var gear = parts.Settings.SceneObject.GetComponentsInChildren<Image>(includeInactive: true).First(i => i.Name == "GearButton");
        var gearAt = gear.RectTransform.ScreenRect.Center;
        var scene = new Vector2(600f, 300f);
        switch (gesture)
        {
            case "scene": host.Input.Click(scene); break;
            case "gear": host.Input.Click(gearAt); break;
            // The release is over the scene, but the press began on the gear, so it must not count
            // as a start tap.
            case "press on gear, release on scene": host.Input.Press(gearAt).MoveTo(scene).Release(); break;
            default:
                // Three frames let the panel open before the scene is clicked. That click belongs
                // to the open panel, so the level must not start.
                host.Input.Click(gearAt);
                host.Step(3);
                Assert.True(parts.Settings.IsOpen);
                host.Input.Click(scene);
                break;
        }
        host.Step(4);
        Assert.Equal(expectedStarts, starts.Count);
        Assert.Equal(expectedStarts == 0, parts.StartMenu.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The stored number is shown as it stands, with nothing added: 3 gives "LEVEL 3", and 12
    /// without the prefix gives "12". With nothing stored the label falls back to 1.
    /// </summary>
    [Theory]
    [InlineData(true, null, "LEVEL 1")]
    [InlineData(true, 3, "LEVEL 3")]
    [InlineData(false, 12, "12")]
    public void Level_label_shows_the_level_number(bool usePrefix, int? stored, string expected)
    {
        using var host = new HeadlessHost();
        if (stored is { } n) host.Engine.Prefs.SetInt(SceneProgression.TotalFinishedScenesKey, n);
        var parts = Build(host);
        parts.Level._usePrefix = usePrefix;
        host.Step();
        Assert.Equal(expected, parts.Level.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void Money_label_is_written_once_as_plain_digits()
    {
        using var host = new HeadlessHost();
        host.Engine.Prefs.SetInt(MoneySystem.PlayerMoneyPrefsId, 12_345);
        var parts = Build(host);
        host.Step();
        var label = parts.Money.GetComponent<Text>()!;
        Assert.Equal("12345", label.Value);
        // The balance grows by 20 after the label was written, and the label must still read
        // 12345: it does not follow later changes.
        host.Find<MoneySystem>().Add(20);
        host.Step();
        Assert.Equal("12345", label.Value);
    }

    /// <summary>
    /// The width is the starting 300 times the progress, so 0.5 gives 150. It is not capped at
    /// full: 1.5 gives 450.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 150f)]
    [InlineData(1.5f, 450f)]
    public void Progress_bar_scales_its_measured_width(float proc, float width)
    {
        using var host = new HeadlessHost();
        UiProgressView view = null!;
        UiProgressViewBar bar = null!;
        host.Load("progress", _ =>
        {
            var canvas = ShellScenes.Canvas();
            var panel = UiElements.Node("Panel", canvas);
            var fill = UiElements.Image("Fill", panel, Host.Maths.Color.White);
            fill.RectTransform.Set(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(300f, 20f));
            bar = panel.AddComponent(new UiProgressViewBar
            {
                _bar = fill.RectTransform,
                _currentLevelText = UiElements.Label("Current", panel, "", 20f, Host.Maths.Color.White),
                _nextLevelText = UiElements.Label("Next", panel, "", 20f, Host.Maths.Color.White),
            });
            view = new SceneObject("View").AddComponent(new UiProgressView { _panel = panel, _viewBar = bar });
        });
        // The view is told to be inactive, yet the width and both level numbers must still be
        // written. Only the panel is hidden.
        view.SignalOnEvent(new UiProgressData { IsActiveView = false, ProgressProc = proc, CurrentLevel = 3, NextLevel = 4 });
        Assert.Equal(width, UiProgressViewBar.Width(bar._bar), 3);
        Assert.Equal(20f, bar._bar.SizeDelta.Y);
        Assert.Equal(("3", "4"), (bar._currentLevelText.Value, bar._nextLevelText.Value));
        Assert.False(view._panel.ActiveSelf);
    }

    private sealed class StartListener : Template.Scripts.DI.InjectedMono
    {
        public List<string> Starts = null!;

        /// <summary>
        /// Starts is read when the signal fires, not when subscribing. One entry per signal makes
        /// the list's count the number of starts.
        /// </summary>
        public override void OnSyncStart() => _signalBus.Sub<StartMenu.OnStartLevel>(_ => Starts.Add("start"));
    }
}
