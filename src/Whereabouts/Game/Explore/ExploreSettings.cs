namespace Whereabouts.Game.Explore;

/// <summary>What a player chose before an Explore run; a challenge code holds all of it with the seed.</summary>
/// <param name="Mode">Endless, or a streak that one miss ends.</param>
/// <param name="Scope">Where the countries are drawn from.</param>
/// <param name="SovereignOnly">Sovereign states only, or every territory too.</param>
/// <param name="WellKnownFirst">The difficulty: well-known countries first, or all alike.</param>
/// <param name="TimerSeconds">The per-round limit: 0 (off), 30, 60 or 120.</param>
public sealed record ExploreSettings(ExploreMode Mode, ExploreScope Scope, bool SovereignOnly, bool WellKnownFirst, int TimerSeconds)
{
    /// <summary>The limits a round may have, 0 for none, in the order a code numbers them.</summary>
    public static readonly IReadOnlyList<int> Timers = [0, 30, 60, 120];

    /// <summary>The first run's choice: the world, sovereign states, well-known first, no timer.</summary>
    public static readonly ExploreSettings Default = new(ExploreMode.Endless, ExploreScope.World, true, true, 0);
}
