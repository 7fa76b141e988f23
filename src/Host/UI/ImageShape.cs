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
    /// <summary>A cog wheel: a disc with eight square teeth round its rim.</summary>
    Gear,
    /// <summary>A check mark drawn with lines <see cref="Image.Thickness"/> wide.</summary>
    Tick,
    /// <summary>An X of two diagonals <see cref="Image.Thickness"/> wide.</summary>
    Cross,
}
