/*
 * Compares writing the same store to memory and to a real file. Setup fills one store and gives it
 * to two SavableThreads that differ only in path and file interface, so the gap between the
 * results is the cost of the disk. Cleanup removes the temporary folder.
 */
using BenchmarkDotNet.Attributes;
using Template.Scripts.Savable;

namespace Whereabouts.Bench.Persistence;

/// <summary>One whole-file write of a store with 1,000 mixed entries, into memory and onto the disk.</summary>
[MemoryDiagnoser]
public class WriteFileBenchmarks
{
    private SavableThread _toMemory = null!;
    private SavableThread _toDisk = null!;
    private string _folder = null!;

    [GlobalSetup]
    public void Setup()
    {
        var store = BenchStores.Mixed(1_000);
        // A thousand entries encode to well over a thousand bytes, so a shorter result means the
        // writers would be timed on a nearly empty store.
        if (SaveFileEncoder.Encode(((ISavableContainer)store).DataSource).Length < 1_000)
            throw new InvalidOperationException("The store to write holds no committed entries.");
        _toMemory = new SavableThread(BenchStores.Context, new BytesFileInterface([]), store);
        _folder = Directory.CreateTempSubdirectory("whereabouts-bench-").FullName;
        _toDisk = new SavableThread(new SavableContext(Path.Combine(_folder, "save.bin")), new LocalFileInterface(), store);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_folder, recursive: true);

    [Benchmark(Baseline = true)]
    public void WriteFileToMemory() => _toMemory.WriteFile();

    /// <summary>Temporary file, flush to the disk, rename, folder sync.</summary>
    [Benchmark]
    public void WriteFileToDisk() => _toDisk.WriteFile();
}
