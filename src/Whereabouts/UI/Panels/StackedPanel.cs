using Host.SceneGraph;

namespace Whereabouts.UI.Panels;

/// <summary>One panel as the stack sees it: the view it hides while another panel covers it, and the panel's own close.</summary>
public sealed class StackedPanel(SceneObject view, Action close, bool holdsStart = true)
{
    public SceneObject View { get; } = view;

    /// <summary>Whether the start strip and the header make way while it is open; the first-run card sits beside them.</summary>
    public bool HoldsStart { get; } = holdsStart;

    /// <summary>Closes the panel as its own button does.</summary>
    public void Close() => close();
}
