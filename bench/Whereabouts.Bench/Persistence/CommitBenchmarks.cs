using BenchmarkDotNet.Attributes;
using Template.Scripts.Savable;

namespace Whereabouts.Bench.Persistence;

/// <summary>
/// The main thread's share of a write: one changed entry, then the copy of every entry that the
/// writer serialises on its own thread.
/// </summary>
[MemoryDiagnoser]
public class CommitBenchmarks
{
    private SavableAPI _store = null!;
    private int _value;

    [Params(1_000, 10_000)]
    public int Entries { get; set; }

    [GlobalSetup]
    public void Setup() => _store = BenchStores.Mixed(Entries);

    [Benchmark]
    public void SaveAndCommit()
    {
        _store.SaveInt(0, ++_value);
        _store.Commit();
    }
}
