namespace Street.Data;

/// <summary>The wall material, which picks the wall texture.</summary>
public enum BuildingStyle
{
    /// <summary>Smooth rendered walls.</summary>
    Stucco,

    /// <summary>Courses of brick with mortar joints.</summary>
    Brick,

    /// <summary>Cast panels with joints between them.</summary>
    Concrete,

    /// <summary>Wooden planks.</summary>
    Timber,

    /// <summary>Rough earthen render with rounded edges.</summary>
    Adobe,

    /// <summary>Curtain walls of glass; windows run in ribbons.</summary>
    Glass,

    /// <summary>Overlapping boards, as on North American houses.</summary>
    Siding,

    /// <summary>Dark posts, rails and braces over pale infill, as in German and Alsatian old towns.</summary>
    HalfTimber,
}
