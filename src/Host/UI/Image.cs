using Host.Rendering;

namespace Host.UI;

/// <summary>A filled shape or a texture, tinted by its colour and alpha.</summary>
public sealed class Image : Graphic
{
    public Texture2D? Texture { get; set; }

    public ImageShape Shape { get; set; } = ImageShape.Rectangle;

    /// <summary>Corner radius as a fraction (0 to 1) of the shorter side, for rounded rectangles.</summary>
    public float Roundness { get; set; } = 0.3f;

    /// <summary>Line width of a ring, in reference pixels.</summary>
    public float Thickness { get; set; } = 4f;
}
