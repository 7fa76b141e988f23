/*
 * Names the landmark shapes; a landmark that omits Kind becomes a LatticeTower, the zero value.
 */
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
}
