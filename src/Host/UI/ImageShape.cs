namespace Host.UI;

/// <summary>The outline an image is drawn in.</summary>
public enum ImageShape
{
    /// <summary>The whole rect.</summary>
    Rectangle,
    /// <summary>The rect with rounded corners.</summary>
    RoundedRectangle,
    /// <summary>The largest circle in the rect.</summary>
    Circle,
    /// <summary>A circle outline; <see cref="Image.Thickness"/> gives the line width.</summary>
    Ring,
}
