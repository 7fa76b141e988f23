namespace Whereabouts.Game.Explore;

/// <summary>One street of a run: the country and the seed its street is made from.</summary>
public readonly record struct ExploreRound(string Cca3, int StreetSeed);
