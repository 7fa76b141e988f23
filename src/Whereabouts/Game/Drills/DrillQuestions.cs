using Globe.Facts;

namespace Whereabouts.Game.Drills;

/// <summary>Chooses a drill round's questions from the facts file, inside its scope, among the countries the globe draws.</summary>
public static class DrillQuestions
{
    public const int PerRound = 10;

    /// <summary>
    /// Up to <see cref="PerRound"/> different countries in scope that can be asked in this drill,
    /// shuffled by the seed; a scope with fewer asks each of them once. <c>onGlobe</c> tells whether
    /// the globe draws a country of that common name, <c>hasFlag</c> whether the flag sheet has the
    /// alpha-3 code's flag (asked by the flag drill only).
    /// </summary>
    public static List<DrillQuestion> Choose(DrillKind kind, DrillScope scope, CountryFactsTable facts, Func<string, bool> onGlobe, Func<string, bool> hasFlag, int seed)
    {
        var eligible = new List<DrillQuestion>();
        foreach (var country in facts.Rows)
        {
            if (!scope.Includes(country) || !onGlobe(country.CommonName)) continue;
            if (For(kind, country, facts, onGlobe, hasFlag) is { } question) eligible.Add(question);
        }
        var random = new Random(seed);
        for (var i = eligible.Count - 1; i > 0; i--)
        {
            var j = random.Next(i + 1);
            (eligible[i], eligible[j]) = (eligible[j], eligible[i]);
        }
        return eligible.Take(PerRound).ToList();
    }

    /// <summary>The country's question, or null when this drill cannot ask it (no capital, no flag, no neighbour on the globe).</summary>
    public static DrillQuestion? For(DrillKind kind, CountryFacts country, CountryFactsTable facts, Func<string, bool> onGlobe, Func<string, bool> hasFlag)
    {
        switch (kind)
        {
            case DrillKind.Capital when country.Capitals.Count == 0:
            case DrillKind.Flag when !hasFlag(country.Cca3):
                return null;
            case DrillKind.Neighbours:
                var neighbours = NeighboursOnGlobe(country, facts, onGlobe);
                return neighbours.Count == 0 ? null : new DrillQuestion(kind, country, neighbours);
            default:
                return new DrillQuestion(kind, country, [country.CommonName]);
        }
    }

    /// <summary>The common names of the country's land neighbours that the globe draws, alphabetical.</summary>
    public static List<string> NeighboursOnGlobe(CountryFacts country, CountryFactsTable facts, Func<string, bool> onGlobe) =>
        country.Borders.Select(code => facts.ByCode(code)?.CommonName).OfType<string>().Where(onGlobe).Order(StringComparer.Ordinal).ToList();
}
