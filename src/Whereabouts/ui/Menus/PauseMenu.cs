using Host.Inputs;
using Host.SceneGraph;
using Template.Scripts.DI;
using Template.Scripts.UI.Settings;
using Template.Scripts.UI.Tutorial;

namespace Template.Scripts.UI.Menus;

/// <summary>
/// Escape, in every state: closes the card or panel on top if one is open, else pauses or resumes.
/// While paused, game time stands still (tweens, routines, the globe and the flow wait) and the
/// ambience holds; resuming goes on exactly where it stopped.
/// </summary>
public sealed class PauseMenu : InjectedMono
{
    internal SceneObject _view = null!;

    internal SettingsHandler _settings = null!;

    internal HowToPlayCard? _howToPlay;

    /// <summary>The globe of the player's record; its button works while the globe is in view.</summary>
    internal Mastery.MasteryView? _mastery;

    internal Host.UI.Button? _masteryButton;

    public bool IsPaused { get; private set; }

    public override void OnSyncStart() => _view.SetActive(false);

    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.Escape)) return;
        if (_settings.IsAboutOpen) _settings.CloseAbout();
        else if (_settings.IsOpen) _settings.CloseView();
        else if (_howToPlay is { IsOpen: true }) _howToPlay.Close();
        else if (IsPaused) Resume();
        else Pause();
    }

    public void Pause()
    {
        if (IsPaused) return;
        IsPaused = true;
        Engine.Time.Paused = true;
        Engine.Audio.Paused = true;
        _view.SetActive(true);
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
        if (_settings.IsOpen) _settings.CloseView();
    }

    public void OpenSettings()
    {
        if (!_settings.IsOpen) _settings.OpenView();
    }

    public void ShowHowToPlay() => _howToPlay?.Open();

    /// <summary>Leaves the menu for the globe of the player's record.</summary>
    public void OpenMastery()
    {
        if (_mastery is not { CanOpen: true } mastery) return;
        Resume();
        mastery.Open();
    }

    /// <summary>Starts the level again from its beginning, unpaused.</summary>
    public void RestartLevel()
    {
        Resume();
        _sceneProgression.ReloadScene();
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
