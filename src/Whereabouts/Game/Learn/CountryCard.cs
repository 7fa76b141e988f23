using Globe.Facts;

namespace Whereabouts.Game.Learn;

/// <summary>What the reveal's debrief says about the answer's country, all from the facts file.</summary>
public static class CountryCard
{
    /// <summary>Most neighbours named in full; the rest are counted (China and Russia have fourteen).</summary>
    public const int MaxNeighboursNamed = 8;

    /// <summary>
    /// "Capital: Tokyo · Asia, Eastern Asia", "Languages: Japanese" and "Neighbours: none by land"
    /// (or their names); a line whose facts are missing is left out.
    /// </summary>
    public static List<string> Lines(CountryFacts facts, CountryFactsTable table)
    {
        var lines = new List<string>(3);
        var region = facts.Subregion.Length > 0 && facts.Subregion != facts.Region ? $"{facts.Region}, {facts.Subregion}" : facts.Region;
        var capital = facts.Capitals.Count switch
        {
            0 => "",
            1 => "Capital: " + facts.Capitals[0],
            _ => "Capitals: " + string.Join(", ", facts.Capitals),
        };
        var first = string.Join(" \u00b7 ", new[] { capital, region }.Where(p => p.Length > 0));
        if (first.Length > 0) lines.Add(first);
        if (facts.Languages.Count > 0)
            lines.Add((facts.Languages.Count == 1 ? "Language: " : "Languages: ") + string.Join(", ", facts.Languages.Select(l => l.Name)));
        lines.Add("Neighbours: " + Neighbours(facts, table));
        return lines;
    }

    /// <summary>The land neighbours' common names, alphabetical; "none by land" for an island or a country alone on its land.</summary>
    public static string Neighbours(CountryFacts facts, CountryFactsTable table)
    {
        if (facts.Borders.Count == 0) return "none by land";
        var names = facts.Borders.Select(code => table.ByCode(code)?.CommonName ?? code).Order(StringComparer.Ordinal).ToList();
        if (names.Count <= MaxNeighboursNamed) return string.Join(", ", names);
        return string.Join(", ", names.Take(MaxNeighboursNamed)) + $" and {names.Count - MaxNeighboursNamed} more";
    }
}
