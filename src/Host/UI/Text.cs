using Host.Maths;

namespace Host.UI;

/// <summary>A text label laid out in its rect; sizes are in reference pixels.</summary>
public sealed class Text : Graphic
{
    public Text() => RaycastTarget = false;

    public string Value { get; set; } = "";

    public float FontSize { get; set; } = 32f;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    public bool Bold { get; set; }

    /// <summary>A drop shadow keeps labels readable over the street and the stars.</summary>
    public Color? Shadow { get; set; } = new Color(0f, 0f, 0f, 0.55f);
}
