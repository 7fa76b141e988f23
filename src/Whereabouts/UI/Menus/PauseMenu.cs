using Host.SceneGraph;
using Template.Scripts.DI;
using Template.Scripts.UI.Settings;
using Template.Scripts.UI.Tutorial;
using Whereabouts.Progression.Review;
using Whereabouts.UI.Panels;
using Whereabouts.UI.Tutorial;

namespace Whereabouts.UI.Menus;

/// <summary>
/// Escape, in every state: goes back one panel if one is open, else pauses.
/// While paused, game time stands still (tweens, routines, the globe and the flow wait) and the
/// ambience holds; resuming goes on exactly where it stopped.
/// </summary>
public sealed class PauseMenu : InjectedMono
{
    internal SceneObject _view = null!;

    internal SettingsHandler _settings = null!;

    internal HowToPlayCard? _howToPlay;

    /// <summary>The globe of the player's record; its button works while the globe is in view.</summary>
    internal Whereabouts.UI.Mastery.MasteryView? _mastery;

    internal Host.UI.Button? _masteryButton;

    // Absent where the system object has no campaign route: then Restart goes straight to the progression.
    [In] private CampaignRoute? _route = null;

    private StackedPanel? _panel;

    private StackedPanel Panel => _panel ??= new StackedPanel(_view, Resume);

    private PanelStack Stack => PanelStack.For(SceneObject);

    public bool IsPaused { get; private set; }

    public override void OnSyncStart()
    {
        _view.SetActive(false);
        Stack.EscapeWithNothingOpen += Pause;
    }

    public void Pause()
    {
        if (IsPaused) return;
        IsPaused = true;
        Engine.Time.Paused = true;
        Engine.Audio.Paused = true;
        _view.SetActive(true);
        Stack.Opened(Panel);
        if (_masteryButton != null) _masteryButton.Interactable = _mastery != null && _mastery.CanOpen;
        // Opened from the keyboard: the ring goes to Resume.
        Engine.Ui.Focus.ShowRing();
    }

    public void Resume()
    {
        if (!IsPaused) return;
        IsPaused = false;
        Engine.Time.Paused = false;
        Engine.Audio.Paused = false;
        _view.SetActive(false);
        // Whatever was opened from the menu closes with it.
        Stack.Closed(Panel);
    }

    public void OpenSettings()
    {
        if (!_settings.IsOpen) _settings.OpenView();
    }

    public void ShowHowToPlay() => _howToPlay?.Open();

    /// <summary>Leaves the menu for the globe of the player's record, which turns only with time running; closing it comes back here.</summary>
    public void OpenMastery()
    {
        if (_mastery is not { CanOpen: true } mastery) return;
        Resume();
        mastery.Open(Pause);
    }

    /// <summary>Starts the level being played again from its beginning, unpaused.</summary>
    public void RestartLevel()
    {
        Resume();
        if (_route != null) _route.Restart();
        else _sceneProgression.ReloadScene();
    }

    public void Quit() => Engine.Application.Quit();

    // A scene left while paused must not leave the next one frozen.
    protected override void OnDestroy()
    {
        if (!IsPaused) return;
        Engine.Time.Paused = false;
        Engine.Audio.Paused = false;
    }
}
