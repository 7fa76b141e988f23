/*
 * Checks the order in which ExplorePool deals countries and how ExploreRun keeps score. A pool is
 * built from settings, a seed, the facts and a test for playable countries; Round then gives the
 * country and street seed for a round number. A run takes a pool and one Add for each pick, and
 * its code must read back to the same settings and seed.
 */
using Globe.Facts;
using Host.Resources;
using Street.Profiles;
using Whereabouts.Game.Explore;

namespace Whereabouts.Tests.Game.Explore;

/// <summary>Which countries a run plays and in what order, and how a streak ends.</summary>
public sealed class ExploreRunTests
{
    private static readonly ResourceStore Shipped = new(null);
    private static IReadOnlyList<CountryFacts> Facts => CountryFactsTable.Load(Shipped).Rows;
    /// <summary>
    /// A country can be played only if there is a street profile for its code.
    /// </summary>
    private static bool Playable(string cca3) => StreetProfiles.Load(Shipped).For(cca3) != null;

    /// <summary>
    /// The ranges leave room for small changes in the data, but the sovereign Caribbean must be
    /// exactly 13.
    /// </summary>
    [Theory]
    [InlineData("World", true, 190, 200)]
    [InlineData("Europe", true, 40, 50)]
    [InlineData("Caribbean", false, 25, 28)]
    [InlineData("Caribbean", true, 13, 13)]
    [InlineData("Polynesia", true, 3, 4)]
    public void A_run_plays_each_country_of_its_scope_once_before_any_comes_back(string scope, bool sovereign, int min, int max)
    {
        var settings = ExploreSettings.Default with { Scope = ExploreScope.Named(scope)!, SovereignOnly = sovereign };
        var pool = ExplorePool.Of(settings, 99, Facts, Playable);
        Assert.InRange(pool.Order.Count, min, max);
        Assert.Equal(pool.Order.Count, pool.Order.Distinct().Count());
        var byCode = Facts.ToDictionary(f => f.Cca3);
        // Independent can be null, and an unknown status does not count as sovereign.
        Assert.All(pool.Order, c => Assert.True(settings.Scope.Holds(byCode[c].Region, byCode[c].Subregion) && (!sovereign || byCode[c].Independent == true)));
        // Round numbers run past the end of the order: the round after the last brings the first
        // country back, with a new street.
        Assert.Equal(pool.Round(0).Cca3, pool.Round(pool.Order.Count).Cca3);
        Assert.NotEqual(pool.Round(0).StreetSeed, pool.Round(pool.Order.Count).StreetSeed);
    }

    [Fact]
    public void The_same_code_deals_the_same_streets_and_well_known_countries_come_first()
    {
        var settings = ExploreSettings.Default;
        var a = ExplorePool.Of(settings, 7, Facts, Playable);
        var b = ExplorePool.Of(settings, 7, Facts, Playable);
        Assert.Equal(Enumerable.Range(0, 20).Select(a.Round), Enumerable.Range(0, 20).Select(b.Round));
        Assert.NotEqual(a.Order, ExplorePool.Of(settings, 8, Facts, Playable).Order);
        var area = Facts.ToDictionary(f => f.Cca3, f => f.AreaKm2);
        // A third rounded up: 194 countries give 196 / 3 = 65.
        var third = (a.Order.Count + 2) / 3;
        // Area stands for being well known. The smallest country of the first third is at least as
        // large as the largest after it, while the order inside each part is left open.
        Assert.True(a.Order.Take(third).Min(c => area[c]) >= a.Order.Skip(third).Max(c => area[c]));
    }

    /// <summary>
    /// In "1101" the third pick is a miss. The streak stops there with 2 wins, its number stays at
    /// 2, and the last pick is ignored; the endless run takes all four and has 3 wins.
    /// </summary>
    [Theory]
    [InlineData(ExploreMode.Streak, "1101", 2, true, 2)]
    [InlineData(ExploreMode.Endless, "1101", 4, false, 3)]
    public void A_miss_ends_a_streak_run_but_not_an_endless_one(ExploreMode mode, string picks, int rounds, bool ended, int wins)
    {
        var run = new ExploreRun(ExploreSettings.Default with { Mode = mode }, 5, ExplorePool.Of(ExploreSettings.Default, 5, Facts, Playable));
        foreach (var p in picks) run.Add(p == '1');
        Assert.Equal(rounds, run.Number);
        Assert.Equal(ended, run.Ended);
        Assert.Equal(wins, run.Wins);
        Assert.Contains(run.Code, run.ResultText());
        Assert.True(ChallengeCode.TryParse(run.Code, out var settings, out var seed, out _));
        Assert.Equal((run.Settings, 5), (settings, seed));
    }
}
