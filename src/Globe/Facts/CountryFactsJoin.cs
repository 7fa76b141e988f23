using Globe.Geodata;

namespace Globe.Facts;

/// <summary>The globe's entities joined to the facts rows: each entity's row, and what is left over on either side.</summary>
public sealed class CountryFactsJoin
{
    private readonly CountryFacts?[] _byIndex;

    private CountryFactsJoin(CountryFacts?[] byIndex, IReadOnlyList<string> unmatched, IReadOnlyList<CountryFacts> rowsWithoutEntity)
    {
        _byIndex = byIndex;
        EntitiesWithoutRow = unmatched;
        RowsWithoutEntity = rowsWithoutEntity;
    }

    /// <summary>Names of the globe's entities that no row describes.</summary>
    public IReadOnlyList<string> EntitiesWithoutRow { get; }

    /// <summary>Rows of places the globe does not draw as an entity of their own.</summary>
    public IReadOnlyList<CountryFacts> RowsWithoutEntity { get; }

    /// <summary>The row of the globe's country at an index, or null.</summary>
    public CountryFacts? this[int countryIndex] => _byIndex[countryIndex];

    /// <summary>Joins by name: the globe's entities carry world-countries' common name of their ISO code.</summary>
    public static CountryFactsJoin Create(IReadOnlyList<string> entityNames, CountryFactsTable facts)
    {
        var byIndex = new CountryFacts?[entityNames.Count];
        var unmatched = new List<string>();
        var used = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < byIndex.Length; i++)
        {
            byIndex[i] = facts.ByName(entityNames[i]);
            if (byIndex[i] is { } row) used.Add(row.Cca3);
            else unmatched.Add(entityNames[i]);
        }
        var rest = facts.Rows.Where(r => !used.Contains(r.Cca3)).ToArray();
        return new CountryFactsJoin(byIndex, unmatched, rest);
    }

    /// <summary>The join of the store's facts with a countries resource, made once per store.</summary>
    public static CountryFactsJoin Load(Host.Resources.ResourceStore resources, string countriesResource = GeodataResource.Countries50) =>
        resources.GetOrCreate("facts-join:" + countriesResource, () =>
        {
            var names = Array.ConvertAll(GeographyModel.Load(resources, countriesResource).CreateCountries(), c => c.name);
            return Create(names, CountryFactsTable.Load(resources));
        });
}
