using BenchmarkDotNet.Attributes;
using Template.Scripts.Time;

namespace Whereabouts.Bench.Persistence;

/// <summary>The per-frame cost of a missing-time detector, which stamps the save store every frame.</summary>
[MemoryDiagnoser]
public class StampEveryFrameBenchmarks
{
    private readonly TimeService _timeService = new();
    private DateTime _now = new(2026, 1, 1);

    [GlobalSetup]
    public void Setup()
    {
        var store = BenchStores.Mixed(1_000);
        _ = new MissingDetector(store, _timeService, 3, () => _now);
    }

    [Benchmark]
    public void UpdateFromMono()
    {
        _now = _now.AddTicks(166_667);
        _timeService.UpdateFromMono(1f / 60f);
    }
}
