using Host.Maths;
using Host.SceneGraph;

namespace Host.UI;

/// <summary>
/// A clickable element: a press and a release over the same button call <see cref="OnClick"/>.
/// It tints its target image while pressed or when not interactable.
/// </summary>
public sealed class Button : Behaviour
{
    public ButtonClickedEvent OnClick { get; } = new();

    public bool Interactable { get; set; } = true;

    /// <summary>Held down by the pointer right now.</summary>
    public bool IsPressed { get; internal set; }

    public float PressedDarken { get; set; } = 0.78f;

    public float DisabledAlpha { get; set; } = 0.45f;

    /// <summary>The tint the renderer multiplies the button's graphics by.</summary>
    public Color Tint => !Interactable
        ? new Color(1f, 1f, 1f, DisabledAlpha)
        : IsPressed ? new Color(PressedDarken, PressedDarken, PressedDarken) : Color.White;

    protected internal override void OnDisable() => IsPressed = false;
}
