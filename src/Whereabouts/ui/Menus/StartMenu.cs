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

    protected override void Start() => StartRoutine(ShowView());

    private IEnumerator ShowView()
    {
        yield return null;
        _view.SetActive(true);
    }

    protected override void Update()
    {
        if (!PrimaryPointer.WentUp(Input)) return;
        _signalBus.Fire(new OnStartLevel());
        _view.SetActive(false);
        SceneObject.SetActive(false);
    }
}
