using Host.Rendering;

namespace Host.UI;

/// <summary>A filled shape or a texture, tinted by its colour and alpha.</summary>
public sealed class Image : Graphic
{
    /// <summary>The texture drawn, or null for the plain colour.</summary>
    public Texture2D? Texture { get; set; }

    /// <summary>The outline the image is drawn in.</summary>
    public ImageShape Shape { get; set; } = ImageShape.Rectangle;

    /// <summary>Corner radius as a fraction (0 to 1) of the shorter side, for rounded rectangles.</summary>
    public float Roundness { get; set; } = 0.3f;

    /// <summary>Line width of a ring, in reference pixels.</summary>
    public float Thickness { get; set; } = 4f;
}
