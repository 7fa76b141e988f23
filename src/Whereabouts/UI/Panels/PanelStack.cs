using Host.Inputs;
using Host.SceneGraph;
using Host.UI;

namespace Whereabouts.UI.Panels;

/// <summary>
/// The canvas's open panels, one shown at a time: a panel opened from another covers it, and
/// closing the one on top (Escape, or its own button) shows the one under it again. It lives on
/// the canvas, so Escape works whatever the open panel has put out of sight.
/// </summary>
public sealed class PanelStack : Behaviour
{
    private readonly List<StackedPanel> _open = new();

    public int Count => _open.Count;

    public StackedPanel? Top => _open.Count > 0 ? _open[^1] : null;

    /// <summary>The frame the stack last changed; the key or release that changed it starts nothing.</summary>
    public int ChangedOnFrame { get; private set; } = -1;

    /// <summary>Whether an open panel asks the start strip and the header to make way.</summary>
    public bool HoldsStart
    {
        get
        {
            foreach (var panel in _open) if (panel.HoldsStart) return true;
            return false;
        }
    }

    /// <summary>Raised after every change.</summary>
    public event Action? Changed;

    /// <summary>Raised for an Escape with no panel open (the pause menu opens then).</summary>
    public event Action? EscapeWithNothingOpen;

    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.Escape)) return;
        if (!Back()) EscapeWithNothingOpen?.Invoke();
    }

    /// <summary>The stack of the canvas the object is drawn on, made on first use.</summary>
    public static PanelStack For(SceneObject o)
    {
        var host = o.GetComponentInParent<Canvas>()?.SceneObject;
        if (host == null)
        {
            var t = o.Transform;
            while (t.Parent != null) t = t.Parent;
            host = t.SceneObject;
        }
        return host.GetComponent<PanelStack>() ?? host.AddComponent<PanelStack>();
    }

    public bool Contains(StackedPanel panel) => _open.Contains(panel);

    /// <summary>Puts an opening panel on top and hides the one it covers; the panel shows its own view.</summary>
    public void Opened(StackedPanel panel)
    {
        if (Top == panel) return;
        _open.Remove(panel);
        Top?.View.SetActive(false);
        _open.Add(panel);
        MarkChanged();
    }

    /// <summary>Takes a closed panel off, closing first any opened from it, and shows the one under it again.</summary>
    public void Closed(StackedPanel panel)
    {
        var at = _open.IndexOf(panel);
        if (at < 0) return;
        _open.RemoveAt(at);
        while (_open.Count > at)
        {
            var above = _open[^1];
            _open.RemoveAt(_open.Count - 1);
            above.Close();
        }
        Top?.View.SetActive(true);
        MarkChanged();
    }

    /// <summary>Escape: closes the panel on top. False when none is open.</summary>
    public bool Back()
    {
        if (Top is not { } top) return false;
        top.Close();
        // A close that did nothing must not leave the panel on the stack.
        Closed(top);
        return true;
    }

    private void MarkChanged()
    {
        ChangedOnFrame = Time.FrameCount;
        Changed?.Invoke();
    }
}
