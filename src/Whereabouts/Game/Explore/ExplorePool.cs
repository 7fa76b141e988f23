using Globe.Facts;
using Street.Generator;

namespace Whereabouts.Game.Explore;

/// <summary>
/// The countries an Explore run plays, in the order it plays them: those of the scope that have a
/// street profile and stand on the globe, shuffled by the run's seed. Well-known first means the
/// larger countries come first: the run deals from the largest third, then the rest.
/// </summary>
public sealed class ExplorePool
{
    private readonly string[] _order;
    private readonly int _seed;

    private ExplorePool(string[] order, int seed)
    {
        _order = order;
        _seed = seed;
    }

    /// <summary>The countries in play order, one round each before any comes back.</summary>
    public IReadOnlyList<string> Order => _order;

    /// <summary>The pool of a run; <paramref name="playable"/> says which alpha-3 codes can be played (a profile, a country on the globe).</summary>
    public static ExplorePool Of(ExploreSettings settings, int seed, IEnumerable<CountryFacts> facts, Func<string, bool> playable)
    {
        var rows = facts.Where(f => settings.Scope.Holds(f.Region, f.Subregion) && (!settings.SovereignOnly || f.Independent == true) && playable(f.Cca3))
            .OrderBy(f => f.Cca3, StringComparer.Ordinal).ToList();
        var draw = new SeededDraw(seed, "explore:" + settings.Scope.Name);
        string[] order;
        if (settings.WellKnownFirst)
        {
            var byArea = rows.OrderByDescending(f => f.AreaKm2).ThenBy(f => f.Cca3, StringComparer.Ordinal).Select(f => f.Cca3).ToList();
            var known = (byArea.Count + 2) / 3;
            order = [.. Shuffle(byArea.Take(known).ToList(), ref draw), .. Shuffle(byArea.Skip(known).ToList(), ref draw)];
        }
        else order = Shuffle(rows.Select(f => f.Cca3).ToList(), ref draw);
        return new ExplorePool(order, seed);
    }

    /// <summary>The round at a number from 0; past the end the order starts again with new streets.</summary>
    public ExploreRound Round(int number)
    {
        if (_order.Length == 0) throw new InvalidOperationException("The scope holds no country that can be played.");
        var draw = new SeededDraw(_seed, "round:" + number);
        return new ExploreRound(_order[number % _order.Length], (int)(draw.Next() % int.MaxValue) + 1);
    }

    private static string[] Shuffle(List<string> items, ref SeededDraw draw)
    {
        for (var i = items.Count - 1; i > 0; i--)
        {
            var j = draw.Below(i + 1);
            (items[i], items[j]) = (items[j], items[i]);
        }
        return [.. items];
    }
}
