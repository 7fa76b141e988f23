using Host.UI;
using Template.Scripts.DI;

namespace _Project.Scripts.StandIns;

/// <summary>
/// Until the real start menu lands: shows its prompt and fires OnStartLevel once, when a tap is released.
/// </summary>
public class StartMenu : InjectedMono
{
    /// <summary>The player has started the level.</summary>
    public struct OnStartLevel
    {
    }

    public Text? prompt;

    private bool _fired;

    protected override void Update()
    {
        if (_fired || !Input.GetMouseButtonUp(0)) return;
        _fired = true;
        if (prompt != null) prompt.SceneObject.SetActive(false);
        _signalBus.Fire(new OnStartLevel());
    }
}
