namespace Street.Data;

/// <summary>How a sign board is held.</summary>
public enum SignMount
{
    /// <summary>Flat on the building front.</summary>
    Wall,

    /// <summary>Sticking out from the building front across the pavement, readable along the street.</summary>
    Blade,

    /// <summary>On a post at the kerb, facing oncoming view.</summary>
    Pole,

    /// <summary>On a gantry over the road.</summary>
    Overhead,

    /// <summary>Standing on the roof line.</summary>
    Roof,
}
