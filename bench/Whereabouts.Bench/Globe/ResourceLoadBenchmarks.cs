/*
 * Times the parsing of the countries and cities texts. Setup loads both into strings first, so no
 * resource access falls inside the timing, and both benchmarks read into one GlobeData that is
 * reused between calls.
 */
using BenchmarkDotNet.Attributes;
using Globe.Geodata;
using Host.Resources;

namespace Whereabouts.Bench.Globe;

/// <summary>Reading the two packed resources (text already in memory), indexes included.</summary>
[MemoryDiagnoser]
public class ResourceLoadBenchmarks
{
    private string _countries = "";
    private string _cities = "";
    private readonly GlobeData _globe = new();

    [GlobalSetup]
    public void Setup()
    {
        var resources = new ResourceStore(null);
        _countries = GeodataResource.LoadText(resources, GeodataResource.Countries);
        _cities = GeodataResource.LoadText(resources, GeodataResource.Cities);
        // Gives the cities benchmark a globe that already has its countries, even when it runs
        // alone.
        _globe.ReadCountriesPackedString(_countries);
    }

    [Benchmark]
    public int ReadCountriesPackedString()
    {
        _globe.ReadCountriesPackedString(_countries);
        return _globe.countries.Length;
    }

    [Benchmark]
    public int ReadCitiesPackedString()
    {
        _globe.ReadCitiesPackedString(_cities);
        return _globe.cities.Count;
    }
}
