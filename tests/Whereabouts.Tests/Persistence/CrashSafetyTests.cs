/*
 * Checks that replacing a save file is all or nothing, using a simulated disk that can lose power
 * after a set number of operations. The main test writes an old store, interrupts the write of a
 * new one at each possible point and reloads what is left. The others cover a replacement that is
 * refused without a crash, and a plain round trip on the real file system.
 */
using Template.Scripts.Savable;
using static Whereabouts.Tests.Persistence.SaveFiles;

namespace Whereabouts.Tests.Persistence;

public class CrashSafetyTests
{
    [Fact]
    public void PowerLossAtAnyStepOfAWriteLeavesTheOldOrTheNewStore()
    {
        // The two stores differ in their values, in the length of the string and in an extra long,
        // so a file mixed from both would match neither description.
        var oldData = Build(s =>
        {
            s.SaveInt(1, 1);
            s.SaveString(2, new string('o', 300));
        });
        var newData = Build(s =>
        {
            s.SaveInt(1, 2);
            s.SaveLong(5, long.MaxValue);
            s.SaveString(2, new string('n', 900));
        });
        string oldText = Describe(oldData), newText = Describe(newData);
        bool sawOld = false, sawNew = false;

        // The crash point moves one operation later each round until the second write completes,
        // so each operation of that write is cut off once.
        for (int n = 0; ; n++)
        {
            var disk = new CrashingFileOperations();
            // The old store is written in full before a crash is armed. The count of operations
            // therefore covers only the write of the new store.
            new SavableThread(Context, new LocalFileInterface(disk), new FixedContainer(oldData)).WriteFile();
            disk.Restart();

            disk.CrashAfter(n);
            bool completed;
            try
            {
                new SavableThread(Context, new LocalFileInterface(disk), new FixedContainer(newData)).WriteFile();
                completed = true;
            }
            catch (IOException ex) when (ex.InnerException is CrashingFileOperations.PowerLoss)
            {
                completed = false;
            }
            disk.Restart();

            using var loaded = new SavableAPI(Context, new LocalFileInterface(disk));
            string text = Describe(loaded.DataSource);
            Assert.True(text == oldText || text == newText, $"power lost after {n} operations left: {text}");
            sawOld |= text == oldText;
            sawNew |= text == newText;
            // A write that returned normally must be durable: after the restart only the new store
            // is acceptable, not the old one.
            if (completed)
            {
                Assert.Equal(newText, text);
                break;
            }
        }
        // Both outcomes must have occurred. If no crash ever took effect, the first round would
        // complete and the old store would never be seen.
        Assert.True(sawOld && sawNew);
    }

    [Fact]
    public void FailedWriteLeavesThePreviousFileAndNoStrayFile()
    {
        var disk = new CrashingFileOperations();
        var file = new LocalFileInterface(disk);
        file.WriteBytes(FilePath, [1, 2, 3]);
        var replaceFails = new FailingReplace(disk);

        // Replace throws UnauthorizedAccessException, which is not an IOException, and
        // Assert.Throws accepts only the exact type. The write must therefore turn the failure
        // into an IOException, as well as keep the old bytes and clear away its temporary file.
        Assert.Throws<IOException>(() => new LocalFileInterface(replaceFails).WriteBytes(FilePath, [9]));

        Assert.Equal(new byte[] { 1, 2, 3 }, file.ReadBytes(FilePath));
        Assert.Equal(new[] { FilePath }, disk.Files);
    }

    [Fact]
    public void LocalFileRoundTripsOnTheRealFileSystem()
    {
        using var folder = new TempFolder();
        string path = folder.File("save.bin");
        var file = new LocalFileInterface();

        // A file that does not exist reads as an empty array and does not throw.
        Assert.Empty(file.ReadBytes(path));
        file.WriteBytes(path, [1, 2]);
        file.WriteBytes(path, [3, 4, 5]);

        Assert.Equal(new byte[] { 3, 4, 5 }, file.ReadBytes(path));
        Assert.Equal(new[] { path }, Directory.GetFiles(folder.Path));
    }

    /// <summary>
    /// Passes each operation on to the simulated disk except Replace, so a write gets as far as the
    /// final swap and fails there, with its new data already on the disk.
    /// </summary>
    private sealed class FailingReplace(CrashingFileOperations inner) : Host.IO.IFileOperations
    {
        public bool Exists(string path) => inner.Exists(path);

        public byte[] ReadAllBytes(string path) => inner.ReadAllBytes(path);

        public void CreateAndFlush(string path, ReadOnlySpan<byte> data) => inner.CreateAndFlush(path, data);

        public void Replace(string source, string destination) => throw new UnauthorizedAccessException("locked");

        public void SyncDirectory(string directory) => inner.SyncDirectory(directory);

        public void Delete(string path) => inner.Delete(path);
    }
}
