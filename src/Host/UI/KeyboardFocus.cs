using Host.Inputs;
using Host.SceneGraph;

namespace Host.UI;

/// <summary>
/// Keyboard navigation of the interface: Tab and Shift+Tab move the focus through the active,
/// interactable buttons in draw order (within the front-most <see cref="FocusScope"/>, if any),
/// and show the focus ring; Enter presses the focused button while the ring shows. A pointer press
/// hides the ring.
/// </summary>
public sealed class KeyboardFocus
{
    private readonly List<Canvas> _canvases = new();
    private readonly List<Button> _buttons = new();
    private readonly List<FocusScope> _scopes = new();

    /// <summary>The focused button, or null.</summary>
    public Button? Focused { get; private set; }

    /// <summary>Whether the ring shows: after Tab, until the pointer is pressed.</summary>
    public bool RingVisible { get; private set; }

    /// <summary>Whether the ring shows on a live, active button; the renderer draws it then.</summary>
    public bool ShowsRing => RingVisible && Focused is { IsActiveAndEnabled: true, Interactable: true, Focusable: true };

    private FocusScope? _scope;

    /// <summary>Drops the focus and hides the ring.</summary>
    public void Clear()
    {
        Focused = null;
        RingVisible = false;
        _scope = null;
    }

    /// <summary>Shows the ring on the first button of the front-most panel from the next frame (a panel opened by a key).</summary>
    public void ShowRing()
    {
        RingVisible = true;
        Focused = null;
    }

    /// <summary>Focuses a button and shows the ring (a panel that opens can put the focus on its first button).</summary>
    public void Focus(Button button)
    {
        if (!button.Focusable) return;
        Focused = button;
        RingVisible = true;
    }

    /// <summary>Runs once a frame with the interface events; returns the button Enter pressed, if any.</summary>
    internal Button? Handle(Scene scene, InputSnapshot input)
    {
        if (input.GetMouseButtonDown(0) || input.TouchCount > 0 && input.GetTouch(0).Phase == TouchPhase.Began) RingVisible = false;
        if (RingVisible)
        {
            // A panel opened or closed under the ring, or its button went: the ring moves to the first button in front.
            var scope = FrontScope(scene);
            if (scope != _scope || Focused is not { IsActiveAndEnabled: true, Interactable: true })
            {
                _scope = scope;
                Focused = null;
                Move(scene, 1);
            }
        }
        if (input.GetKeyDown(Key.Tab))
        {
            var back = input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift);
            Move(scene, back ? -1 : 1);
        }
        else if (input.GetKeyDown(Key.Enter) && ShowsRing) return Focused;
        return null;
    }

    /// <summary>The buttons Tab visits now, in order (front-most scope only).</summary>
    public void Collect(Scene scene, List<Button> results)
    {
        results.Clear();
        var scope = FrontScope(scene);
        if (scope != null) AddButtons(scope.SceneObject, results);
        else foreach (var canvas in _canvases) AddButtons(canvas.SceneObject, results);
        // Nothing of the scene is held between presses.
        _canvases.Clear();
        _scopes.Clear();
        _buttons.Clear();
    }

    private FocusScope? FrontScope(Scene scene)
    {
        CanvasOrder.Collect(scene, _canvases);
        FocusScope? scope = null;
        for (var c = _canvases.Count - 1; c >= 0 && scope == null; c--)
        {
            _scopes.Clear();
            _canvases[c].SceneObject.GetComponentsInChildren(_scopes);
            for (var i = _scopes.Count - 1; i >= 0 && scope == null; i--)
                if (_scopes[i].IsActiveAndEnabled) scope = _scopes[i];
        }
        _scopes.Clear();
        return scope;
    }

    private void AddButtons(SceneObject root, List<Button> results)
    {
        _buttons.Clear();
        root.GetComponentsInChildren(_buttons);
        foreach (var button in _buttons)
            if (button.IsActiveAndEnabled && button.Interactable && button.Focusable) results.Add(button);
    }

    private readonly List<Button> _order = new();

    private void Move(Scene scene, int step)
    {
        var order = _order;
        Collect(scene, order);
        _scope = FrontScope(scene);
        RingVisible = true;
        if (order.Count == 0)
        {
            Focused = null;
            return;
        }
        var at = Focused != null ? order.IndexOf(Focused) : -1;
        // With nothing focused yet, Tab starts at the first and Shift+Tab at the last.
        var next = at < 0 ? (step > 0 ? 0 : order.Count - 1) : ((at + step) % order.Count + order.Count) % order.Count;
        Focused = order[next];
        order.Clear();
    }
}
