using Host.SceneGraph;
using Template.Scripts.UI.Hud;
using Template.Scripts.UI.Menus;
using Template.Scripts.UI.Settings;
using Template.Scripts.UI.WinLose;

namespace Template.Scripts.UI.Layout;

/// <summary>The interface shell every level scene carries, laid out onto the level's canvas.</summary>
public static class ShellUi
{
    /// <summary>Adds, back to front, the head-up labels, the start menu, the finish screen and the settings corner.</summary>
    public static ShellUiParts Build(SceneObject canvas, string? privacyPolicyUrl = null)
    {
        var (level, money) = HudLayout.Build(canvas);
        var startMenu = StartMenuLayout.Build(canvas);
        var finish = FinishLayout.Build(canvas);
        var settings = SettingsLayout.Build(canvas, privacyPolicyUrl);
        // A release that closes the open panel is the panel's, not a start.
        startMenu.IsBlocked = () => settings.IsOpen;
        return new ShellUiParts(startMenu, level, money, finish, settings);
    }
}
