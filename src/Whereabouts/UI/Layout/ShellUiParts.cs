using Template.Scripts.UI.Hud;
using Template.Scripts.UI.Menus;
using Template.Scripts.UI.Settings;
using Template.Scripts.UI.Tutorial;
using Template.Scripts.UI.WinLose;
using Whereabouts.UI.Menus;
using Whereabouts.UI.Tutorial;

namespace Whereabouts.UI.Layout;

/// <summary>The shell's components as laid out, for the level builder and tests.</summary>
public sealed record ShellUiParts(StartMenu StartMenu, LevelText Level, MoneyText Money, FinishLevelHandler Finish, SettingsHandler Settings)
{
    public PauseMenu Pause { get; init; } = null!;

    public HowToPlayCard HowToPlay { get; init; } = null!;
}
