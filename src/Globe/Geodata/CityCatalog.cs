using Host.Resources;

namespace Globe.Geodata;

/// <summary>
/// The cities of one packed resource, their countries resolved against one geography; read once
/// and shared. Each globe gets copies (<see cref="CreateCities"/>) for its own markers.
/// </summary>
public sealed class CityCatalog
{
    private readonly City[] _cities;

    private CityCatalog(City[] cities, GeographyModel geography)
    {
        _cities = cities;
        Geography = geography;
    }

    /// <summary>The countries the cities' country indexes point into.</summary>
    public GeographyModel Geography { get; }

    /// <summary>How many cities the resource holds.</summary>
    public int Count => _cities.Length;

    /// <summary>Reads the packed city text; countryIndexOf names the country index of a country name.</summary>
    public static CityCatalog Parse(string packed, GeographyModel geography, Func<string, int> countryIndexOf, string resource = GeodataResource.Cities) =>
        new(PackedCityReader.Read(packed, resource, countryIndexOf).ToArray(), geography);

    /// <summary>
    /// The store's cities resource resolved against a geography: parsed once per store for the
    /// geography it met first (the store's own), and afresh for any other.
    /// </summary>
    public static CityCatalog Load(ResourceStore resources, GeographyModel geography, Func<string, int> countryIndexOf)
    {
        CityCatalog Read() => Parse(GeodataResource.LoadText(resources, GeodataResource.Cities), geography, countryIndexOf);
        var catalog = resources.GetOrCreate(GeodataResource.Cities, Read);
        return catalog.Geography == geography ? catalog : Read();
    }

    /// <summary>Fresh cities for one globe: no markers yet.</summary>
    public List<City> CreateCities()
    {
        var list = new List<City>(_cities.Length);
        foreach (var c in _cities) list.Add(c.Clone());
        return list;
    }
}
