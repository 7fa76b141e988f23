using Host.SceneGraph;
using Template.Scripts.DI;
using Template.Scripts.UI.Settings;

namespace Template.Scripts.UI.Tutorial;

/// <summary>
/// The how-to-play card: shown by itself on the start screen the first time the game is played,
/// and again from the pause menu. Closing it, or starting the level, stores that it has been seen.
/// </summary>
public sealed class HowToPlayCard : InjectedMono
{
    internal SceneObject _view = null!;

    public bool IsOpen => _view.ActiveSelf;

    public override void OnSyncStart()
    {
        _view.SetActive(!GameSettings.HowToPlaySeen);
        _signalBus.Sub<Menus.StartMenu.OnStartLevel>(_ => { if (IsOpen) Close(); });
    }

    public void Open() => _view.SetActive(true);

    public void Close()
    {
        _view.SetActive(false);
        GameSettings.HowToPlaySeen = true;
    }
}
