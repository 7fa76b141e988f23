/*
 * Checks the background writer that a SavableAPI starts: when it writes, what it writes, and how
 * it copes with failures and shutdown. The tests save on their own thread against an in-memory
 * file and then wait on the writer's counters, Passes and WrittenTimes, because the write happens
 * later on another thread. The BeforeWrite hook lets a test hold up a write or make it fail at a
 * known moment.
 */
using Host.Logging;
using Template.Scripts.Savable;
using static Whereabouts.Tests.Persistence.SaveFiles;

namespace Whereabouts.Tests.Persistence;

public class AutoSaveTests
{
    /// <summary>
    /// The interval between writer passes, kept tiny so that waiting for several passes takes
    /// little time.
    /// </summary>
    private static readonly TimeSpan Quick = TimeSpan.FromMilliseconds(1);

    /// <summary>
    /// The writer is level with the store once the change count it last wrote equals the store's
    /// own. Reading the file before that could show an older state or none.
    /// </summary>
    private static void WaitUntilWritten(SavableAPI store) =>
        Waiting.Until(() => store.Writer.WrittenTimes == store.SavedTimes, "the writer has caught up");

    [Fact]
    public void NothingIsWrittenBeforeTheFirstChange()
    {
        var file = new MemoryFileInterface();
        using var store = new SavableAPI(Context, file, Quick);
        store.GetString(1, "read only");

        // A write count of zero proves something only after the writer has had its chances, so
        // three passes are awaited first.
        Waiting.Until(() => store.Writer.Passes >= 3, "three passes");

        Assert.Equal(0, file.WriteCount);
    }

    [Fact]
    public void ChangeReachesTheFile()
    {
        var file = new MemoryFileInterface();
        using var store = new SavableAPI(Context, file, Quick);

        store.SaveInt(3, -2);
        WaitUntilWritten(store);

        Assert.Equal(Encode(store.DataSource), file.ReadBytes(FilePath));
    }

    [Fact]
    public void DeleteOnAnEmptyStoreWrites256ZeroBytes()
    {
        var file = new MemoryFileInterface();
        using var store = new SavableAPI(Context, file, Quick);

        // Deleting an id that does not exist still counts as a change, so a file is written even
        // though the store holds nothing.
        store.DeleteInt(1);
        WaitUntilWritten(store);

        Assert.Equal(new byte[256], file.ReadBytes(FilePath));
    }

    [Fact]
    public void SavesMadeDuringOneWriteAreWrittenTogether()
    {
        using var firstWriteStarted = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var file = new MemoryFileInterface();
        file.BeforeWrite = () =>
        {
            // Only the first write is held up; later ones go straight through. The wait has a
            // ten-second limit, so a test that fails before calling Set does not leave the writer
            // stuck.
            if (firstWriteStarted.IsSet) return;
            firstWriteStarted.Set();
            release.Wait(TimeSpan.FromSeconds(10));
        };
        using var store = new SavableAPI(Context, file, Quick);

        store.SaveInt(1, 1);
        Waiting.Until(() => firstWriteStarted.IsSet, "the first write has begun");
        // These three changes arrive while the first write is blocked. They must share one further
        // write, hence a count of 2, and leave only id 2, since id 1 is deleted last.
        store.SaveInt(1, 2);
        store.SaveInt(2, 3);
        store.DeleteInt(1);
        release.Set();
        WaitUntilWritten(store);

        Assert.Equal(2, file.WriteCount);
        Assert.Equal("Int:2=3", Describe(Load(file.LastWrite!)));
    }

    [Fact]
    public void FailedWriteKeepsTheOldFileAndIsRetried()
    {
        var file = new MemoryFileInterface();
        var old = Encode(Build(s => s.SaveInt(1, 1)));
        file.Put(FilePath, old);
        int failuresLeft = 3;
        file.BeforeWrite = () =>
        {
            // Starting from 3, the decrement yields 2, 1 and 0, which throw, and then -1, which
            // lets the fourth attempt through.
            if (Interlocked.Decrement(ref failuresLeft) >= 0) throw new IOException("disk full");
        };
        using var log = Log.Capture();
        using var store = new SavableAPI(Context, file, Quick);

        store.SaveInt(1, 2);
        WaitUntilWritten(store);

        Assert.Equal("Int:1=2", Describe(Load(file.ReadBytes(FilePath))));
        // Failed attempts do not count as writes, and the three failures in a row produce a single
        // warning.
        Assert.Equal(1, file.WriteCount);
        Assert.Single(log.Warnings, w => w.Contains("disk full"));
    }

    [Fact]
    public void SecondStartOnlyWarns()
    {
        using var store = new SavableAPI(Context, new MemoryFileInterface(), Quick);
        // The worker is noted before the second start, so the last assertion can show that it was
        // kept and not replaced.
        var worker = store.Writer.Worker;
        using var log = Log.Capture();

        store.Writer.StartAutoSave();

        Assert.Equal(new[] { "Thread is already started" }, log.Warnings);
        Assert.Same(worker, store.Writer.Worker);
    }

    [Fact]
    public void DisposeEndsTheWriterAndTheStoreGoesOnInMemory()
    {
        var file = new MemoryFileInterface();
        var store = new SavableAPI(Context, file, Quick);
        store.SaveInt(1, 1);
        WaitUntilWritten(store);

        store.Dispose();
        // The writer must have ended before the next save; otherwise it might still pick that
        // change up, and the write count of 1 would depend on timing.
        Waiting.Until(() => store.Writer.Worker!.IsCompleted, "the writer has ended");
        store.SaveInt(1, 2);

        Assert.Equal(2, store.GetInt(1, 0));
        Assert.Equal(1, file.WriteCount);
    }
}
