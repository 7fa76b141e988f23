namespace Street.Textures;

/// <summary>The tiling patterns surfaces are drawn with; each is one texture and one merged mesh.</summary>
public enum Surface
{
    /// <summary>Untextured: the vertex colour alone.</summary>
    Plain,

    /// <summary>Fine grain of render.</summary>
    Stucco,

    /// <summary>Courses of brick with mortar joints.</summary>
    Brick,

    /// <summary>Large cast panels.</summary>
    Concrete,

    /// <summary>Horizontal planks.</summary>
    Timber,

    /// <summary>Rough, uneven earthen render.</summary>
    Adobe,

    /// <summary>Overlapping boards.</summary>
    Siding,

    /// <summary>Road tarmac with a faint grain.</summary>
    Asphalt,

    /// <summary>Square paving flags.</summary>
    Slabs,

    /// <summary>Small brick pavers.</summary>
    Pavers,

    /// <summary>Rounded stone setts.</summary>
    Cobbles,

    /// <summary>Rows of overlapping roof tiles.</summary>
    RoofTiles,

    /// <summary>Posts, rails and braces over pale infill.</summary>
    HalfTimber,
}
