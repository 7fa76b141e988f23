/*
 * Times SavableThread.ReadFile on a file of exactly 1 MiB held in memory, so no disk access is
 * measured. Setup builds the entries as arrays, has one SavableThread write them and gives the
 * same in-memory file to a second one, which the benchmark reads with.
 */
using BenchmarkDotNet.Attributes;
using Template.Scripts.Savable;

namespace Whereabouts.Bench.Persistence;

/// <summary>Loading a 1 MB save file that is already in memory.</summary>
[MemoryDiagnoser]
public class LoadBenchmarks
{
    private SavableThread _reader = null!;

    public int FileBytes { get; private set; }

    [GlobalSetup]
    public void Setup()
    {
        // 60,000 ints (6 bytes each) and 60,000 longs (10 bytes each): 960,014 bytes of data, a 1 MiB file.
        const int n = 60_000;
        // 60,000 stays below the 65,536 values of a ushort, so no identifier wraps round to repeat
        // another. Ints and longs can share the array because each type has its own identifiers.
        var ids = Enumerable.Range(0, n).Select(i => (ushort)i).ToArray();
        var empty = BenchStores.Empty().DataSource;
        var data = empty with
        {
            CountInts = n,
            IntIds = ids,
            Ints = Enumerable.Range(0, n).ToArray(),
            CountLong = n,
            LongIds = ids,
            Longs = Enumerable.Range(0, n).Select(i => (long)i).ToArray(),
        };
        var store = new FixedDataContainer(data);
        var file = new BytesFileInterface([]);
        new SavableThread(BenchStores.Context, file, store).WriteFile();
        FileBytes = file.Content.Length;
        if (FileBytes != 1 << 20) throw new InvalidOperationException($"The file is {FileBytes} bytes, not 1 MiB");
        _reader = new SavableThread(BenchStores.Context, file, store);
    }

    [Benchmark]
    public DataSource ReadFile()
    {
        var data = default(DataSource);
        return _reader.ReadFile(ref data);
    }
}
