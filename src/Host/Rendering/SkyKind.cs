namespace Host.Rendering;

/// <summary>How a sky is drawn.</summary>
public enum SkyKind
{
    /// <summary>A vertical gradient with a sun disc.</summary>
    Gradient,

    /// <summary>Black space with stars.</summary>
    Stars,
}
