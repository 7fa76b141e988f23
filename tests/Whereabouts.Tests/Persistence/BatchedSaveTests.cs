/*
 * Checks that a store in explicit commit mode only ever puts whole batches on disk, whatever
 * moment the writer runs or the power fails. Batch makes a fixed series of saves derived from a
 * generation number, and StateAfter computes what the store must look like after that generation.
 * After a simulated crash, AssertAStateTheStoreHeld reloads the disk, reads the generation and
 * compares the rest with StateAfter, so a mixture of two batches shows up as a mismatch. Other
 * tests cover unfinished batches, the commit at the end of an engine frame, and the removal of
 * leftover temporary files.
 */
using Host.Headless;
using Template.Scripts.Savable;
using static Whereabouts.Tests.Persistence.SaveFiles;

namespace Whereabouts.Tests.Persistence;

/// <summary>
/// Batches of saves, each stamped with its generation: whatever a crash cuts off, the file that
/// loads afterwards is the state after one whole batch.
/// </summary>
public class BatchedSaveTests
{
    private const ushort GenerationId = 0;

    /// <summary>Every entry is derived from the generation, so the state after a batch depends on it alone.</summary>
    private static IEnumerable<int> Batch(SavableAPI store, ulong generation)
    {
        store.SaveULong(GenerationId, generation);
        yield return 1;
        store.SaveInt(1, (int)generation * 10);
        yield return 2;
        if (generation % 2 == 1) store.SaveInt(3, (int)generation);
        else store.DeleteInt(3);
        yield return 3;
        store.SaveString(2, new string('x', (int)(generation % 50) + 1));
        yield return 4;
    }

    /// <summary>
    /// Enumerating the sequence to its end is what performs the saves; calling Batch alone would do
    /// nothing.
    /// </summary>
    private static void RunBatch(SavableAPI store, ulong generation)
    {
        foreach (var _ in Batch(store, generation)) { }
    }

    /// <summary>
    /// One batch on an empty store is enough to get the expected state, because each batch sets or
    /// deletes the same entries whatever the previous one left. Generation 0 stands for no batch at
    /// all and gives the empty text.
    /// </summary>
    private static string StateAfter(ulong generation) =>
        generation == 0 ? "" : Describe(Build(s => RunBatch(s, generation)));

    /// <summary>
    /// The restart comes first, so the store is loaded from what survived the crash. The generation
    /// found may be older than the last commit but not newer, and the other entries must belong to
    /// that same generation. No temporary file may remain once the store has been opened.
    /// </summary>
    private static void AssertAStateTheStoreHeld(CrashingFileOperations disk, ulong lastCommitted, string when)
    {
        disk.Restart();
        using var loaded = new SavableAPI(Context, new LocalFileInterface(disk));
        var text = Describe(loaded.DataSource);
        // A store without ulong entries was never written or was written empty, so it counts as
        // generation 0.
        var generation = loaded.DataSource.CountULong == 0 ? 0 : loaded.GetULong(GenerationId, 0);
        Assert.True(generation <= lastCommitted, $"{when}: generation {generation} was never committed");
        Assert.True(StateAfter(generation) == text, $"{when}: '{text}' is not the state after batch {generation}");
        Assert.DoesNotContain(disk.Files, f => f.EndsWith(".tmp", StringComparison.Ordinal));
    }

    [Fact]
    public void AWritePassAtAnyPointOfABatchWritesTheLastWholeBatch()
    {
        // Each round lets the disk survive one more operation than the last. The loop ends with
        // the first round that gets through six batches without losing power, so the number of
        // operations need not be known here.
        for (int n = 0; ; n++)
        {
            var disk = new CrashingFileOperations();
            // The store's own writer goes to memory and sleeps for an hour after its first pass,
            // so the hand-driven writer is the only one that touches the disk and its operations
            // come in a repeatable order.
            using var store = new SavableAPI(Context, new MemoryFileInterface(), TimeSpan.FromHours(1), SaveCommit.Explicit);
            // A second writer over the same store, driven by hand between the saves of a batch.
            var writer = new SavableThread(Context, new LocalFileInterface(disk), store);
            Waiting.Until(() => store.Writer.Passes >= 1, "the store's own writer has gone to sleep");
            disk.CrashAfter(n);
            ulong committed = 0;
            var lost = false;
            for (ulong generation = 1; generation <= 6 && !lost; generation++)
            {
                foreach (var _ in Batch(store, generation))
                {
                    // A write pass runs after each save, before the batch is committed, so it may
                    // only write the state of the last commit. Power loss arrives wrapped in an
                    // IOException; other exceptions are let through and fail the test.
                    try { writer.WriteFile(); }
                    catch (IOException ex) when (ex.InnerException is CrashingFileOperations.PowerLoss)
                    {
                        lost = true;
                        break;
                    }
                }
                if (lost) break;
                store.Commit();
                // Moved on only after Commit, so a loaded generation above this number would mean
                // that uncommitted saves had reached the disk.
                committed = generation;
            }

            AssertAStateTheStoreHeld(disk, committed, $"power lost after {n} operations");
            if (!lost) break;
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(7)]
    [InlineData(12)]
    [InlineData(29)]
    [InlineData(64)]
    [InlineData(131)]
    public void PowerLossWhileTheWriterRacesTheBatchesLeavesABatchWhole(int operations)
    {
        var disk = new CrashingFileOperations();
        disk.CrashAfter(operations);
        var store = new SavableAPI(Context, new LocalFileInterface(disk), TimeSpan.FromMilliseconds(1), SaveCommit.Explicit);
        ulong generation = 0;
        while (!disk.Lost)
        {
            // If the writer stopped, the disk would never use up its operations and the loop would
            // not end; this bound turns that into a failure.
            Assert.True(generation < 50_000_000, "the writer stopped writing");
            RunBatch(store, ++generation);
            store.Commit();
        }
        store.Dispose();
        // The writer must have ended before the disk is restarted and read, or the two would
        // overlap.
        Waiting.Until(() => store.Writer.Worker!.IsCompleted, "the writer has ended");

        AssertAStateTheStoreHeld(disk, generation, $"power lost after {operations} operations");
    }

    [Fact]
    public void SavesOfAnUnfinishedBatchAreNotWritten()
    {
        var file = new MemoryFileInterface();
        using var store = new SavableAPI(Context, file, TimeSpan.FromMilliseconds(1), SaveCommit.Explicit);
        RunBatch(store, 1);
        store.Commit();
        Waiting.Until(() => store.Writer.WrittenTimes == store.SavedTimes, "the first batch is written");

        var passes = store.Writer.Passes;
        // This save is never committed. After three more passes the file must still hold batch 1,
        // with int 1 at 10 and not -1.
        store.SaveInt(1, -1);
        Waiting.Until(() => store.Writer.Passes >= passes + 3, "three more passes");

        Assert.Equal(1, file.WriteCount);
        Assert.Equal(StateAfter(1), Describe(Load(file.LastWrite!)));
    }

    [Fact]
    public void AStoreOnAnEngineHandsOverWhatAFrameSavedAtItsEnd()
    {
        using var host = new HeadlessHost();
        var file = new MemoryFileInterface();
        // This constructor takes an engine instead of an interval and commit mode, and the test
        // never calls Commit: the step of the host at the end of the frame does the handing over.
        // Until then the writer makes passes but writes nothing.
        using var store = new SavableAPI(Context, file, host.Engine);
        var passes = store.Writer.Passes;

        RunBatch(store, 4);
        Waiting.Until(() => store.Writer.Passes >= passes + 2, "two passes");
        Assert.Equal(0, file.WriteCount);
        host.Step();
        Waiting.Until(() => store.Writer.WrittenTimes == store.SavedTimes, "the frame's saves are written");

        Assert.Equal(StateAfter(4), Describe(Load(file.LastWrite!)));
    }

    [Fact]
    public void StrayTemporaryFilesOfAnEarlierCrashAreRemovedAtOpen()
    {
        string folder = Directory.CreateTempSubdirectory("whereabouts-save-").FullName;
        try
        {
            string path = Path.Combine(folder, "save.bin");
            var saved = Encode(Build(s => RunBatch(s, 3)));
            File.WriteAllBytes(path, saved);
            // Strays begin with a dot and the name of the save file and end in .tmp. The other
            // files each miss part of that pattern: another file's name, no leading dot, or no
            // .tmp ending. They must survive, since the folder may be shared.
            string[] strays = [Path.Combine(folder, ".save.bin.k2j4h5.abc.tmp"), Path.Combine(folder, ".save.bin.zz.tmp")];
            string[] others = [Path.Combine(folder, ".prefs.json.abc.tmp"), Path.Combine(folder, "save.bin.tmp"), Path.Combine(folder, "notes.txt")];
            foreach (var f in strays.Concat(others)) File.WriteAllBytes(f, [1, 2]);

            using var store = new SavableAPI(new SavableContext(path), new LocalFileInterface());

            Assert.Equal(StateAfter(3), Describe(store.DataSource));
            Assert.All(strays, f => Assert.False(File.Exists(f), f));
            Assert.All(others, f => Assert.True(File.Exists(f), f));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
