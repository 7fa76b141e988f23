using Host.SceneGraph;
using Whereabouts.UI.Panels;

namespace Whereabouts.UI.WinLose;

/// <summary>
/// The finish card and the debrief under it are not panels of the stack, yet a panel opened over
/// them (settings from the gear, the pause menu) must not be drawn beside them: while any panel is
/// open they are put away, and they come back as they were once the last one closes.
/// </summary>
public sealed class FinishMakesWay : Behaviour
{
    internal SceneObject[] _views = [];

    private bool[] _hidden = [];

    public bool IsHiding(int view) => _hidden.Length > view && _hidden[view];

    protected override void Start() => _hidden = new bool[_views.Length];

    // After the panels and the finish have opened or closed for the frame.
    protected override void LateUpdate()
    {
        var covered = PanelStack.For(SceneObject).Count > 0;
        for (var i = 0; i < _views.Length; i++)
        {
            var view = _views[i];
            if (!view.IsAlive) continue;
            if (covered && view.ActiveSelf)
            {
                view.SetActive(false);
                _hidden[i] = true;
            }
            else if (!covered && _hidden[i])
            {
                view.SetActive(true);
                _hidden[i] = false;
            }
        }
    }
}
