using System.Collections;
using Host.Inputs;
using Host.SceneGraph;
using Template.Scripts.DI;
using Template.Scripts.Utils;
using Whereabouts.UI.Layout;

namespace Template.Scripts.UI.Menus;

/// <summary>
/// Waits for the first release of the pointer over the scene and announces the start of the level.
/// A press or release over an interface element (the gear, a panel) is that element's, not a start.
/// Enter or Space start it too, while no panel is open and the focus ring is on no button.
/// </summary>
public class StartMenu : InjectedMono
{
    /// <summary>The player has started the level.</summary>
    public struct OnStartLevel
    {
    }

    internal SceneObject _view = null!;

    internal Host.UI.Text? _prompt;

    /// <summary>While this holds (an open panel or menu), releases start nothing.</summary>
    public Func<bool>? IsBlocked { get; set; }

    /// <summary>While this holds (any panel, the first-run card included), Enter and Space start nothing.</summary>
    public Func<bool>? KeysBlocked { get; set; }

    private bool _pressOverUi;

    private bool _held;
    private int _releasedOnFrame = -1;

    /// <summary>Keeps a tap from starting the level while a page opened from the menu is up.</summary>
    public void Hold()
    {
        if (_held) return;
        _held = true;
        _view.SetActive(false);
    }

    /// <summary>Lets taps start the level again, from the next frame: the tap that closed the page does not.</summary>
    public void Release()
    {
        if (!_held) return;
        _held = false;
        _releasedOnFrame = Time.FrameCount;
        _view.SetActive(true);
    }

    protected override void Start()
    {
        // The focus outlives the scene: a Replay or Next pressed with the ring would leave it on
        // the gear, and the next Enter would open the settings instead of starting the level.
        Engine.Ui.Focus.Clear();
        StartRoutine(ShowView());
    }

    private IEnumerator ShowView()
    {
        yield return null;
        if (!_held) _view.SetActive(true);
    }

    protected override void Update()
    {
        var input = Input;
        if (_prompt != null) _prompt.Value = input.LastPointerWasTouch ? StartMenuLayout.Prompt : StartMenuLayout.DesktopPrompt;
        if (_held || Time.FrameCount == _releasedOnFrame) return;
        if (KeyStarts(input))
        {
            Begin();
            return;
        }
        if (PrimaryPointer.WentDown(input)) _pressOverUi = input.IsPointerOverUi;
        if (!PrimaryPointer.WentUp(input)) return;
        var overUi = _pressOverUi || input.IsPointerOverUi;
        _pressOverUi = false;
        if (overUi || IsBlocked?.Invoke() == true) return;
        Begin();
    }

    // A ring on a button owns Enter: it presses that button instead, also when the press hid it.
    private bool KeyStarts(InputSnapshot input) =>
        (input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space)) && Engine.Ui.Focus is not { RingVisible: true, Focused: not null }
        && IsBlocked?.Invoke() != true && KeysBlocked?.Invoke() != true;

    private void Begin()
    {
        _signalBus.Fire(new OnStartLevel());
        _view.SetActive(false);
        SceneObject.SetActive(false);
    }
}
