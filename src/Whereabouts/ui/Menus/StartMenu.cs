using System.Collections;
using Host.SceneGraph;
using Template.Scripts.DI;
using Template.Scripts.Utils;

namespace Template.Scripts.UI.Menus;

/// <summary>Waits for the first release of the pointer anywhere and announces the start of the level.</summary>
public class StartMenu : InjectedMono
{
    /// <summary>The player has started the level.</summary>
    public struct OnStartLevel
    {
    }

    internal SceneObject _view = null!;

    private bool _held;
    private int _releasedOnFrame = -1;

    /// <summary>Keeps a tap from starting the level while a page opened from the menu is up.</summary>
    public void Hold()
    {
        _held = true;
        _view.SetActive(false);
    }

    /// <summary>Lets taps start the level again, from the next frame: the tap that closed the page does not.</summary>
    public void Release()
    {
        _held = false;
        _releasedOnFrame = Time.FrameCount;
        _view.SetActive(true);
    }

    protected override void Start() => StartRoutine(ShowView());

    private IEnumerator ShowView()
    {
        yield return null;
        _view.SetActive(true);
    }

    protected override void Update()
    {
        if (_held || Time.FrameCount == _releasedOnFrame || !PrimaryPointer.WentUp(Input)) return;
        _signalBus.Fire(new OnStartLevel());
        _view.SetActive(false);
        SceneObject.SetActive(false);
    }
}
