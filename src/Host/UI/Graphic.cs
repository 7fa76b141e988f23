using Host.Maths;
using Host.SceneGraph;

namespace Host.UI;

/// <summary>A visible interface element with a colour; raycast targets take pointer hits.</summary>
public abstract class Graphic : Behaviour
{
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(Math.Clamp(value, 0f, 1f));
    }

    public bool RaycastTarget { get; set; } = true;

    private RectTransform? _rect;

    /// <summary>The element's layout rect; one is added on first use when the object has none.</summary>
    public RectTransform RectTransform =>
        _rect ??= SceneObject.GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    /// <summary>The active button on this element or above it, which takes its clicks; renderers tint by it.</summary>
    public Button? ActiveButton =>
        SceneObject.GetComponentInParent<Button>() is { IsActiveAndEnabled: true } button ? button : null;
}
