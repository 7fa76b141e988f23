namespace Street.Data;

/// <summary>The landmark silhouettes the kit can build.</summary>
public enum LandmarkKind
{
    /// <summary>A tall iron lattice tower with decks.</summary>
    LatticeTower,

    /// <summary>A tiered tower with flared roofs.</summary>
    Pagoda,

    /// <summary>A round dome on a drum.</summary>
    Dome,

    /// <summary>A bulb-shaped dome on a tower, as on Russian churches.</summary>
    OnionDome,

    /// <summary>A tall tapering stone needle.</summary>
    Obelisk,

    /// <summary>A mill tower with four sails.</summary>
    Windmill,

    /// <summary>A striped tower with a lamp room on top.</summary>
    Lighthouse,

    /// <summary>A shrine gate of two posts and two cross beams.</summary>
    Torii,

    /// <summary>A television tower: legs, a shaft and spheres banded in the two colours.</summary>
    BandedTower,

    /// <summary>A round felt tent with a low conical roof and a door in the second colour.</summary>
    Ger,
}
