using Host.SceneGraph;

namespace Template.Scripts.UI.Progress;

/// <summary>Shows or hides the progress panel and updates its bar; nothing in the game sends it data.</summary>
public class UiProgressView : Behaviour
{
    internal SceneObject _panel = null!;

    internal UiProgressViewBar _viewBar = null!;

    public void SignalOnEvent(UiProgressData data)
    {
        _panel.SetActive(data.IsActiveView);
        _viewBar.UpdateData(data);
    }
}
