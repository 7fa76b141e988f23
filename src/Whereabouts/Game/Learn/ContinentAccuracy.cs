using Globe.Facts;
using Whereabouts.Progression.Record;

namespace Whereabouts.Game.Learn;

/// <summary>One continent's share of the record: plays of its countries and the wins among them.</summary>
public readonly record struct ContinentAccuracy(string Continent, int Attempts, int Wins)
{
    public double Accuracy => Attempts == 0 ? 0 : (double)Wins / Attempts;

    /// <summary>The continents (the facts' regions) of the countries met, alphabetical; a country the facts do not know is left out.</summary>
    public static List<ContinentAccuracy> Of(PlayRecord record, CountryFactsTable facts)
    {
        var totals = new SortedDictionary<string, (int Attempts, int Wins)>(StringComparer.Ordinal);
        foreach (var name in record.Countries)
        {
            if (facts.ByName(name) is not { Region.Length: > 0 } country) continue;
            var entry = record.Country(name);
            var sum = totals.GetValueOrDefault(country.Region);
            totals[country.Region] = (sum.Attempts + entry.Attempts, sum.Wins + entry.Wins);
        }
        return totals.Select(p => new ContinentAccuracy(p.Key, p.Value.Attempts, p.Value.Wins)).ToList();
    }
}
