/*
 * Keeps a result view hidden from the synchronised start until FinishLevelHandler calls Show, and
 * passes a press on to the handlers of _onPress.
 */
using Host.SceneGraph;
using Host.UI;
using Template.Scripts.DI;
using Template.Scripts.UI.Formatting;

namespace Template.Scripts.UI.WinLose;

/// <summary>One finish view: hidden until shown with the amount earned.</summary>
public class FinishView : InjectedMono
{
    internal SceneObject? _earn;

    internal Text? _earnText;

    internal SceneObject _view = null!;

    internal ButtonClickedEvent _onPress = new();

    public override void OnSyncStart() => _view.SetActive(false);

    public void Show(bool showEarn, int amountEarn)
    {
        _view.SetActive(true);
        // Panel and text are each optional: a missing or destroyed one is skipped and the view
        // still opens.
        if (_earn is { IsAlive: true }) _earn.SetActive(showEarn);
        if (_earnText is { IsAlive: true }) _earnText.Value = StringUtils.ToKMB(amountEarn);
    }

    public void OnCollect() => _onPress.Invoke();
}
