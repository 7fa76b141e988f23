using Host.Maths;

namespace Host.UI;

/// <summary>A text label laid out in its rect; sizes are in reference pixels.</summary>
public sealed class Text : Graphic
{
    /// <summary>A text that lets the pointer through to what lies beneath.</summary>
    public Text() => RaycastTarget = false;

    /// <summary>The text shown.</summary>
    public string Value { get; set; } = "";

    /// <summary>The font size in reference pixels.</summary>
    public float FontSize { get; set; } = 32f;

    /// <summary>How the lines sit in the rect.</summary>
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>Whether the bold face is used.</summary>
    public bool Bold { get; set; }

    /// <summary>A drop shadow keeps labels readable over the street and the stars.</summary>
    public Color? Shadow { get; set; } = new Color(0f, 0f, 0f, 0.55f);
}
