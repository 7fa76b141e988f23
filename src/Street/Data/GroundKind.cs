namespace Street.Data;

/// <summary>The shape of the ground beyond the street.</summary>
public enum GroundKind
{
    /// <summary>Level ground.</summary>
    Flat,

    /// <summary>Rolling ground that rises away from the street.</summary>
    Hills,

    /// <summary>Low dunes that rise gently away from the street.</summary>
    Desert,
}
