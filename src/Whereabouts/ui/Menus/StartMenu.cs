using System.Collections;
using Host.SceneGraph;
using Template.Scripts.DI;
using Template.Scripts.UI.Settings;

namespace Template.Scripts.UI.Menus;

/// <summary>Waits for the first release of the pointer anywhere and announces the start of the level.</summary>
public class StartMenu : InjectedMono
{
    /// <summary>The player has started the level.</summary>
    public struct OnStartLevel
    {
    }

    internal SceneObject _view = null!;

    protected internal override void Start() => StartRoutine(ShowView());

    private IEnumerator ShowView()
    {
        yield return null;
        _view.SetActive(true);
    }

    protected internal override void Update()
    {
        if (!UiHelper.IsPrimaryReleased(Input)) return;
        _signalBus.Fire(new OnStartLevel());
        _view.SetActive(false);
        SceneObject.SetActive(false);
    }
}
