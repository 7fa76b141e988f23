using Globe.Facts;

namespace Whereabouts.Game.Drills;

/// <summary>The countries a drill asks about: the world, one continent (the facts' region) or one subregion.</summary>
public readonly record struct DrillScope(ScopeLevel Level, string Name)
{
    public static readonly DrillScope World = new(ScopeLevel.World, "");

    public static DrillScope Continent(string region) => new(ScopeLevel.Continent, region);

    public static DrillScope Subregion(string subregion) => new(ScopeLevel.Subregion, subregion);

    public bool Includes(CountryFacts country) => Level switch
    {
        ScopeLevel.Continent => country.Region == Name,
        ScopeLevel.Subregion => country.Subregion == Name,
        _ => true,
    };

    /// <summary>"The world", or the continent's or subregion's name.</summary>
    public string Label => Level == ScopeLevel.World ? "The world" : Name;
}
