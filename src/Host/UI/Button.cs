using Host.Maths;
using Host.SceneGraph;

namespace Host.UI;

/// <summary>
/// A clickable element: a press and a release over the same button call <see cref="OnClick"/>.
/// It tints its target image while pressed or when not interactable.
/// </summary>
public sealed class Button : Behaviour
{
    /// <summary>Called when the button is clicked: pressed and released over it while interactable.</summary>
    public ButtonClickedEvent OnClick { get; } = new();

    /// <summary>Whether the button takes clicks; a button that does not is drawn faded.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether Tab can put the focus ring on it; a screen-wide catcher of clicks is no control to focus.</summary>
    public bool Focusable { get; set; } = true;

    /// <summary>Held down by the pointer right now.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>What the tint multiplies colour by while the button is held down.</summary>
    public float PressedDarken { get; set; } = 0.78f;

    /// <summary>The tint's alpha while the button is not interactable.</summary>
    public float DisabledAlpha { get; set; } = 0.45f;

    /// <summary>The tint the renderer multiplies the button's graphics by.</summary>
    public Color Tint => !Interactable
        ? new Color(1f, 1f, 1f, DisabledAlpha)
        : IsPressed ? new Color(PressedDarken, PressedDarken, PressedDarken) : Color.White;

    /// <inheritdoc/>
    protected internal override void OnDisable() => IsPressed = false;
}
