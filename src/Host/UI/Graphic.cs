using Host.Maths;
using Host.SceneGraph;

namespace Host.UI;

/// <summary>A visible interface element with a colour; raycast targets take pointer hits.</summary>
public abstract class Graphic : Behaviour
{
    /// <summary>The element's colour, multiplied by the button tint when a button is above it.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The colour's alpha, for fades.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(Math.Clamp(value, 0f, 1f));
    }

    /// <summary>Whether the element takes the pointer, hiding it from elements below.</summary>
    public bool RaycastTarget { get; set; } = true;

    private RectTransform? _rect;

    /// <summary>The element's layout rect; one is added on first use when the object has none.</summary>
    public RectTransform RectTransform =>
        _rect ??= SceneObject.GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    /// <summary>The active button on this element or above it, which takes its clicks; renderers tint by it.</summary>
    public Button? ActiveButton =>
        SceneObject.GetComponentInParent<Button>() is { IsActiveAndEnabled: true } button ? button : null;
}
