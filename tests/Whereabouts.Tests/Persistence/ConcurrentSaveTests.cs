/*
 * Races the main thread's saves against the background writer to show that each file written is a
 * consistent snapshot. The main thread keeps inserting and deleting entries of three types while
 * the writer makes a pass every millisecond. Once 200 writes have gone by and the writer has
 * caught up, all of them are loaded and checked, and the last is compared with the store.
 */
using Template.Scripts.Savable;
using static Whereabouts.Tests.Persistence.SaveFiles;

namespace Whereabouts.Tests.Persistence;

public class ConcurrentSaveTests
{
    [Fact]
    public void WriterRacingTheMainThreadAlwaysWritesWholeStatesAndEndsWithTheLast()
    {
        var file = new MemoryFileInterface();
        using var store = new SavableAPI(Context, file, TimeSpan.FromMilliseconds(1));
        // The fixed seed repeats the sequence of operations, though not their timing against the
        // writer. Only 40 ids are used, so saves often overwrite existing entries and deletes
        // often find one.
        var random = new Random(8);

        // Insertions and deletions go on until many writer passes have overlapped them.
        for (int step = 0; file.WriteCount < 200; step++)
        {
            // Without this bound a writer that had stopped would leave the loop running for ever.
            Assert.True(step < 50_000_000, "the writer stopped writing");
            ushort id = (ushort)random.Next(40);
            switch (random.Next(6))
            {
                case 0: store.SaveInt(id, random.Next()); break;
                case 1: store.DeleteInt(id); break;
                case 2: store.SaveString(id, new string('s', random.Next(20))); break;
                case 3: store.DeleteString(id); break;
                case 4: store.SaveDouble(id, random.NextDouble()); break;
                default: store.DeleteDouble(id); break;
            }
        }
        Waiting.Until(() => store.Writer.WrittenTimes == store.SavedTimes, "the writer has caught up");

        var writes = file.Writes;
        // Describe checks that every count matches its arrays.
        Assert.All(writes, w => Describe(Load(w)));
        Assert.Equal(Describe(store.DataSource), Describe(Load(writes[^1])));
    }
}
