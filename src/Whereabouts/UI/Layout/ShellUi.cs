using Host.SceneGraph;
using Template.Scripts.UI.Hud;
using Template.Scripts.UI.Menus;
using Template.Scripts.UI.Settings;
using Template.Scripts.UI.Tutorial;
using Template.Scripts.UI.WinLose;
using Whereabouts.UI.Panels;

namespace Whereabouts.UI.Layout;

/// <summary>The interface shell every level scene carries, laid out onto the level's canvas.</summary>
public static class ShellUi
{
    /// <summary>
    /// Adds, back to front, the head-up labels, the start menu, the finish screen, the how-to-play
    /// pause menu, the how-to-play card and the settings corner (the last two over the pause menu, which opens them).
    /// </summary>
    public static ShellUiParts Build(SceneObject canvas, string? privacyPolicyUrl = null)
    {
        var (level, money) = HudLayout.Build(canvas);
        var startMenu = StartMenuLayout.Build(canvas);
        var finish = FinishLayout.Build(canvas);
        var pauseRoot = UiElements.Node("PauseLayer", canvas);
        var howToPlay = HowToPlayLayout.Build(canvas);
        var settings = SettingsLayout.Build(canvas, privacyPolicyUrl);
        var pause = PauseMenuLayout.Build(pauseRoot, settings, howToPlay);
        // One panel at a time; while one is open the start strip and the header make way, and nothing starts.
        var panels = PanelStack.For(canvas);
        var hud = level.SceneObject.Transform.Parent!.SceneObject;
        var gear = settings.SceneObject.Transform.Find("GearButton")?.SceneObject;
        panels.Changed += () =>
        {
            var hold = panels.HoldsStart;
            if (hold) startMenu.Hold();
            else startMenu.Release();
            hud.SetActive(!hold);
            // The gear stays while the panel it toggles is open.
            gear?.SetActive(!hold || settings.IsOpen);
            // With the last panel closed nothing is focused, so the next Enter starts the level or
            // presses the shown button ("Select"), not the first button the ring would fall on.
            if (panels.Count == 0) startMenu.Engine.Ui.Focus.Clear();
        };
        startMenu.IsBlocked = () => panels.HoldsStart || pause.IsPaused;
        // The key that closed a panel or the first-run card is the panel's, not a start.
        startMenu.KeysBlocked = () => panels.Count > 0 || panels.ChangedOnFrame == startMenu.Time.FrameCount;
        return new ShellUiParts(startMenu, level, money, finish, settings) { Pause = pause, HowToPlay = howToPlay };
    }
}
