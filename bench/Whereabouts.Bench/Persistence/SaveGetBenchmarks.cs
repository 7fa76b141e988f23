using BenchmarkDotNet.Attributes;
using Template.Scripts.Savable;

namespace Whereabouts.Bench.Persistence;

/// <summary>
/// Save and Get in one type holding Entries entries. Each scans the identifiers from the start and
/// each insertion copies the arrays, so all three grow linearly with the entries.
/// </summary>
[MemoryDiagnoser]
public class SaveGetBenchmarks
{
    private SavableAPI _store = null!;
    private ushort _last;

    [Params(100, 1_000, 10_000)]
    public int Entries { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _store = BenchStores.Empty();
        for (int i = 0; i < Entries; i++) _store.SaveInt((ushort)i, i);
        _last = (ushort)(Entries - 1);
    }

    /// <summary>The entry found last: a full scan, then a write in place.</summary>
    [Benchmark]
    public void SaveExisting() => _store.SaveInt(_last, 7);

    [Benchmark]
    public int GetExisting() => _store.GetInt(_last, 0);

    /// <summary>An insertion and the deletion that undoes it: two copies of both arrays.</summary>
    [Benchmark]
    public void SaveNewThenDelete()
    {
        _store.SaveInt(ushort.MaxValue, 1);
        _store.DeleteInt(ushort.MaxValue);
    }
}
