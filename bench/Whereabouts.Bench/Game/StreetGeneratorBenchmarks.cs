/*
 * Times street generation for one country per parameter value, bare and with the checks made for
 * play. Setup loads the tables, the country's profile and its facts once, so neither benchmark
 * pays for reading them. Both count up the shared seed before each call.
 */
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using Globe.Facts;
using Host.Resources;
using Street.Generator;
using Street.Profiles;
using Whereabouts.Game.Explore;

namespace Whereabouts.Bench.Game;

/// <summary>One street made from a profile, on its own and with the level checks and mending that play runs on it.</summary>
[MemoryDiagnoser]
[Config(typeof(Percentiles))]
public class StreetGeneratorBenchmarks
{
    private StreetProfiles _tables = null!;
    private StreetProfile _profile = null!;
    private CountryFacts _facts = null!;
    private int _seed;

    [Params("ETH", "FJI", "USA")]
    public string Country { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        var resources = new ResourceStore(null);
        _tables = StreetProfiles.Load(resources);
        _profile = _tables.For(Country)!;
        _facts = CountryFactsTable.Load(resources).ByCode(Country)!;
    }

    /// <summary>
    /// A fresh seed per call, starting at 1, spreads the timing over many streets instead of
    /// repeating one.
    /// </summary>
    [Benchmark]
    public GeneratedStreet Generate() => StreetGenerator.Generate(_profile, _tables, ++_seed, 0, _facts.CapitalLatitude);

    [Benchmark]
    public GeneratedLevel GenerateAndCheck() => GeneratedLevels.ForPlay(_profile, _tables, _facts, ++_seed, GeneratedLevels.StreetChecks, _ => { });

    private sealed class Percentiles : ManualConfig
    {
        /// <summary>
        /// Cost can differ from seed to seed, so the median and the tail are shown beside the mean.
        /// </summary>
        public Percentiles() => AddColumn(StatisticColumn.P50, StatisticColumn.P95, StatisticColumn.Max);
    }
}
