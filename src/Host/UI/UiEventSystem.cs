using System.Numerics;
using Host.Runtime;
using Host.SceneGraph;

namespace Host.UI;

/// <summary>
/// Hit-tests interface elements under the pointer and turns a press and a release over the same
/// button into a click. Runs once a frame, before Update.
/// </summary>
public sealed class UiEventSystem
{
    private readonly Engine _engine;
    private readonly List<Canvas> _canvases = new();
    private readonly List<Graphic> _graphics = new();
    private readonly List<Graphic> _hits = new();
    private Button? _pressed;

    /// <summary>The interface pass of the engine.</summary>
    public UiEventSystem(Engine engine) => _engine = engine;

    /// <summary>Tab, Shift+Tab and Enter over the buttons, and the focus ring.</summary>
    public KeyboardFocus Focus { get; } = new();

    /// <summary>How wide text draws, for layout that wraps by width; the window's renderer sets its shaped measure.</summary>
    public ITextMeasure TextMeasure { get; set; } = EstimatedTextMeasure.Instance;

    /// <summary>Raised for every click, before the button's own listeners (a click sound, say).</summary>
    public event Action<Button>? ButtonClicked;

    /// <summary>Clicks a button as the pointer would (the keyboard's Enter on a focused button).</summary>
    public void Click(Button button)
    {
        if (!button.IsActiveAndEnabled || !button.Interactable) return;
        ButtonClicked?.Invoke(button);
        button.OnClick.Invoke();
    }

    /// <summary>Raycast targets under a screen point (pixels, y up), front-most first.</summary>
    public void RaycastAll(Scene scene, Vector2 screenPoint, List<Graphic> results)
    {
        results.Clear();
        CanvasOrder.Collect(scene, _canvases);
        for (var c = _canvases.Count - 1; c >= 0; c--)
        {
            _graphics.Clear();
            _canvases[c].SceneObject.GetComponentsInChildren(_graphics);
            for (var g = _graphics.Count - 1; g >= 0; g--)
            {
                var graphic = _graphics[g];
                if (graphic.RaycastTarget && graphic.IsActiveAndEnabled && graphic.RectTransform.Contains(screenPoint))
                    results.Add(graphic);
            }
        }
    }

    /// <summary>The front-most element under a point, or null.</summary>
    public Graphic? Pick(Scene scene, Vector2 screenPoint)
    {
        RaycastAll(scene, screenPoint, _hits);
        return _hits.Count > 0 ? _hits[0] : null;
    }

    internal void Dispatch(Scene scene)
    {
        var input = _engine.Input;
        var top = Pick(scene, input.MousePosition);
        input.IsPointerOverUi = top != null;

        if (_pressed != null && !_pressed.IsActiveAndEnabled) Release();

        if (input.GetMouseButtonDown(0))
        {
            Release();
            var button = top?.ActiveButton;
            if (button is { Interactable: true })
            {
                _pressed = button;
                button.IsPressed = true;
            }
        }

        if (input.GetMouseButtonUp(0) && _pressed != null)
        {
            var pressed = _pressed;
            Release();
            if (top?.ActiveButton == pressed) Click(pressed);
        }

        if (Focus.Handle(scene, input) is { } entered) Click(entered);
    }

    private void Release()
    {
        if (_pressed != null) _pressed.IsPressed = false;
        _pressed = null;
    }
}
