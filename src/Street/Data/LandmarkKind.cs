namespace _Project.Scripts.Street.Data;

public enum LandmarkKind
{
    LatticeTower,
    Pagoda,
    Dome,
    OnionDome,
    Obelisk,
    Windmill,
    Lighthouse,
    Torii,

    /// <summary>A television tower: legs, a shaft and spheres banded in the two colours.</summary>
    BandedTower,

    /// <summary>A round felt tent with a low conical roof and a door in the second colour.</summary>
    Ger,
}
