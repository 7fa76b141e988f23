/*
 * Loads countries and cities from the committed resources into one GlobeData, which xUnit shares
 * as a class fixture; a subclass can choose another country resource.
 */
using Globe.Geodata;
using Host.Resources;

namespace Whereabouts.Tests.Globe;

/// <summary>The committed resources, read once for the tests that use real data.</summary>
public class RealGlobeData
{
    public RealGlobeData() : this(GeodataResource.Countries)
    {
    }

    protected RealGlobeData(string countriesResource)
    {
        Globe = new GlobeData { countriesResource = countriesResource };
        var resources = new ResourceStore(null);
        Globe.ReadCountriesPackedString(resources);
        // Must follow the countries, whose names the cities are resolved against.
        Globe.ReadCitiesPackedString(resources);
    }

    public GlobeData Globe { get; }

    /// <summary>
    /// Throws unless exactly one city matches. The index check comes first because unresolved
    /// cities carry -1.
    /// </summary>
    public City City(string name, string country) =>
        Globe.cities.Single(c => c.name == name && c.countryIndex >= 0 && Globe.countries[c.countryIndex].name == country);
}
