using Host.Inputs;
using Host.SceneGraph;
using Template.Scripts.DI;
using Template.Scripts.UI.Settings;
using Whereabouts.UI.Panels;
using Whereabouts.UI.Settings;

namespace Whereabouts.UI.Tutorial;

/// <summary>
/// The how-to-play card: shown by itself on the start screen the first time the game is played,
/// and again from the pause menu. Closing it, or starting the level, stores that it has been seen.
/// While it is the panel on top, Enter or Space closes it, before either can start the level.
/// </summary>
public sealed class HowToPlayCard : InjectedMono
{
    internal SceneObject _view = null!;

    internal SceneObject? _backdrop;

    private StackedPanel? _panel;

    // The start strip stays beside the card: a click next to it still starts the level.
    private StackedPanel Panel => _panel ??= new StackedPanel(_view, Close, holdsStart: false);

    private PanelStack Stack => PanelStack.For(SceneObject);

    public bool IsOpen => _view.ActiveSelf;

    public override void OnSyncStart()
    {
        if (GameSettings.HowToPlaySeen) _view.SetActive(false);
        else Open();
        _signalBus.Sub<Template.Scripts.UI.Menus.StartMenu.OnStartLevel>(_ => { if (IsOpen) Close(); });
    }

    public void Open()
    {
        _backdrop?.SetActive(Stack.Count > 0 && Stack.Top != Panel);
        _view.SetActive(true);
        Stack.Opened(Panel);
    }

    public void Close()
    {
        _view.SetActive(false);
        GameSettings.HowToPlaySeen = true;
        Stack.Closed(Panel);
    }

    protected override void Update()
    {
        if (!IsOpen || Stack.Top != Panel || Stack.ChangedOnFrame == Time.FrameCount) return;
        if (Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.Space)) Close();
    }
}
