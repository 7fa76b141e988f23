namespace Whereabouts.Game.Drills;

/// <summary>How wide a drill's choice of countries is.</summary>
public enum ScopeLevel
{
    World,
    Continent,
    Subregion,
}
