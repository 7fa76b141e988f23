namespace Whereabouts.Game.Explore;

/// <summary>
/// Where an Explore run draws its countries from: the world, one continent or one subregion, as the
/// country facts name them. The list is fixed in this order, so a challenge code's scope number means
/// the same scope in every version.
/// </summary>
/// <param name="Name">The name shown and kept in the settings: "World", a continent or a subregion.</param>
/// <param name="Region">The facts' region it keeps to; empty for the world.</param>
/// <param name="Subregion">The facts' subregion it keeps to; empty for a whole continent or the world.</param>
public sealed record ExploreScope(string Name, string Region, string Subregion)
{
    /// <summary>The whole world.</summary>
    public static readonly ExploreScope World = new("World", "", "");

    /// <summary>Every scope, the world first, then the continents, then the subregions; never reorder, only add at the end.</summary>
    public static readonly IReadOnlyList<ExploreScope> All =
    [
        World,
        new("Africa", "Africa", ""), new("Americas", "Americas", ""), new("Asia", "Asia", ""), new("Europe", "Europe", ""), new("Oceania", "Oceania", ""),
        Sub("Africa", "Eastern Africa"), Sub("Africa", "Middle Africa"), Sub("Africa", "Northern Africa"), Sub("Africa", "Southern Africa"), Sub("Africa", "Western Africa"),
        Sub("Americas", "Caribbean"), Sub("Americas", "Central America"), Sub("Americas", "North America"), Sub("Americas", "South America"),
        Sub("Asia", "Central Asia"), Sub("Asia", "Eastern Asia"), Sub("Asia", "South-Eastern Asia"), Sub("Asia", "Southern Asia"), Sub("Asia", "Western Asia"),
        Sub("Europe", "Central Europe"), Sub("Europe", "Eastern Europe"), Sub("Europe", "Northern Europe"), Sub("Europe", "Southeast Europe"),
        Sub("Europe", "Southern Europe"), Sub("Europe", "Western Europe"),
        Sub("Oceania", "Australia and New Zealand"), Sub("Oceania", "Melanesia"), Sub("Oceania", "Micronesia"), Sub("Oceania", "Polynesia"),
    ];

    /// <summary>A scope by its name, or null.</summary>
    public static ExploreScope? Named(string name) => All.FirstOrDefault(s => s.Name == name);

    /// <summary>Whether a country of this region and subregion lies in the scope.</summary>
    public bool Holds(string region, string subregion) =>
        (Region.Length == 0 || Region == region) && (Subregion.Length == 0 || Subregion == subregion);

    private static ExploreScope Sub(string region, string subregion) => new(subregion, region, subregion);
}
