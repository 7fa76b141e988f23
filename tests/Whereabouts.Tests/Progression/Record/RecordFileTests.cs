/*
 * Puts different kinds of file where the play record belongs and checks what opening makes of
 * them. Make creates the file by name, a headless host opens it, and the test looks at the play
 * count, the warnings and the renamed file, then opens the rewritten file once more. Valid samples
 * come from OlderRecord, which writes one play through the plain store, and FramedRecord, which
 * wraps those bytes in the header; the damaged samples are mostly edits of these. Further tests
 * cover flipped bits, a second damaged file and leftover temporary files.
 */
using System.Diagnostics;
using Host.Headless;
using Host.Logging;
using Persistence.Framed;
using Template.Scripts.Savable;
using TestSupport;
using Whereabouts.Progression.Record;
using Whereabouts.Tests.Persistence;

namespace Whereabouts.Tests.Progression.Record;

/// <summary>What the game does with each kind of record file it finds at open.</summary>
[Collection("Engine")]
public sealed class RecordFileTests
{
    private static readonly DateOnly Day = new(2026, 12, 23);

    /// <summary>
    /// Loads keeps the one stored play, Empty starts anew without a warning, and SetAside starts
    /// anew after one warning and a rename.
    /// </summary>
    public enum Outcome { Loads, Empty, SetAside }

    /// <summary>
    /// The names are keys into the switch in Make, so a new row needs a case there. A missing file
    /// is normal, while one that exists with no bytes counts as damaged.
    /// </summary>
    public static TheoryData<string, Outcome> Files => new()
    {
        { "missing", Outcome.Empty },
        { "empty file", Outcome.SetAside },
        { "one byte", Outcome.SetAside },
        { "FF FF 00 00", Outcome.SetAside },
        { "256 random bytes", Outcome.SetAside },
        { "first 9 bytes of a record", Outcome.SetAside },
        { "first 9 bytes of an older record", Outcome.SetAside },
        { "record with a byte more", Outcome.SetAside },
        { "record of another version", Outcome.SetAside },
        { "header promising more than the cap", Outcome.SetAside },
        { "older record whose count runs past its bytes", Outcome.SetAside },
        { "older record with bytes after its blocks", Outcome.SetAside },
        { "folder", Outcome.SetAside },
        { "link to /dev/zero", Outcome.SetAside },
        { "named pipe", Outcome.SetAside },
        { "file over the size cap", Outcome.SetAside },
        { "record", Outcome.Loads },
        { "older record", Outcome.Loads },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void Each_record_file_loads_whole_or_is_set_aside_once_and_a_new_record_begun(string kind, Outcome outcome)
    {
        using var folder = new TempFolder();
        var path = folder.File(PlayRecords.FileName);
        // Has to run before the host is built, since the record is read when it is opened.
        Make(kind, path);
        using var log = Log.Capture();
        using (var host = new HeadlessHost(dataDirectory: folder.Path))
        {
            var record = PlayRecords.Open(host.Engine, TimeProvider.System).Record;
            Assert.Equal(outcome == Outcome.Loads ? 1 : 0, record.Plays);
            // The count must be exact: a second warning for the same file would fail as well.
            Assert.Equal(outcome == Outcome.SetAside ? 1 : 0, log.Warnings.Count(w => w.Contains("could not be read", StringComparison.Ordinal)));
            // Path.Exists rather than File.Exists, because the thing set aside may be a folder.
            Assert.Equal(outcome == Outcome.SetAside, Path.Exists(path + ".corrupt-1"));
            // Gives the record something to write when the host is disposed; the reopened count is
            // then 2 for a loaded record and 1 otherwise.
            record.Add(Win(2, "Chad"), Day);
        }
        // Whatever was found, the file now written is a whole record with a header that reads back.
        var bytes = File.ReadAllBytes(path);
        // Holds for the older, headerless record too: saving it again adds the header.
        Assert.True(PlayRecords.Format.HasMagic(bytes), kind);
        using (var host = new HeadlessHost(dataDirectory: folder.Path))
            Assert.Equal(outcome == Outcome.Loads ? 2 : 1, PlayRecords.Open(host.Engine, TimeProvider.System).Record.Plays);
    }

    [Fact]
    public void A_bit_flipped_in_any_byte_of_a_record_is_found()
    {
        var record = FramedRecord();
        var file = new FramedFile(new MemoryBytes(), PlayRecords.Format);
        for (var i = 0; i < record.Length; i++)
        {
            var damaged = record.ToArray();
            // Flips one bit per byte, moving through the positions: bit 0 of byte 0, bit 1 of byte
            // 9. XOR guarantees that the byte really changes.
            damaged[i] ^= (byte)(1 << (i % 8));
            MemoryBytes.Next = damaged;
            Assert.Throws<InvalidDataException>(() => file.ReadBytes("r"));
        }
        // The untouched record must still read, which shows that the flips caused the exceptions
        // above.
        MemoryBytes.Next = record;
        Assert.NotEmpty(file.ReadBytes("r"));
    }

    [Fact]
    public void A_second_damaged_record_goes_beside_the_first_without_touching_it()
    {
        using var folder = new TempFolder();
        var path = folder.File(PlayRecords.FileName);
        // With the first name taken, the new file has to go to the next number, and both contents
        // are compared to prove that neither was overwritten.
        File.WriteAllBytes(path + ".corrupt-1", [1, 2, 3]);
        File.WriteAllBytes(path, [0xFF, 0xFF, 0, 0]);
        using var log = Log.Capture();
        using (var host = new HeadlessHost(dataDirectory: folder.Path)) PlayRecords.Open(host.Engine, TimeProvider.System);
        Assert.Equal([1, 2, 3], File.ReadAllBytes(path + ".corrupt-1"));
        Assert.Equal([0xFF, 0xFF, 0, 0], File.ReadAllBytes(path + ".corrupt-2"));
    }

    [Fact]
    public void Temporary_files_a_killed_write_left_beside_the_record_are_removed_at_open()
    {
        using var folder = new TempFolder();
        // The name follows the pattern the cleanup looks for: a leading dot, the record's file
        // name, a tag and .tmp.
        var stray = folder.File($".{PlayRecords.FileName}.abc123.tmp");
        File.WriteAllBytes(stray, [1]);
        using (var host = new HeadlessHost(dataDirectory: folder.Path)) PlayRecords.Open(host.Engine, TimeProvider.System);
        Assert.False(File.Exists(stray));
    }

    private static LevelResult Win(int level, string country) => new(level, country, true, true, 5000, null, false);

    private static void Make(string kind, string path)
    {
        switch (kind)
        {
            case "missing": break;
            case "empty file": File.WriteAllBytes(path, []); break;
            case "one byte": File.WriteAllBytes(path, [1]); break;
            case "FF FF 00 00": File.WriteAllBytes(path, [0xFF, 0xFF, 0, 0]); break;
            case "256 random bytes":
                var random = new byte[256];
                // A fixed seed gives the same bytes on each run, so a failure can be repeated.
                new Random(34).NextBytes(random);
                File.WriteAllBytes(path, random);
                break;
            // Nine bytes end inside the length field, which starts at offset 8.
            case "first 9 bytes of a record": File.WriteAllBytes(path, FramedRecord()[..9]); break;
            case "first 9 bytes of an older record": File.WriteAllBytes(path, OlderRecord()[..9]); break;
            case "record with a byte more": File.WriteAllBytes(path, [.. FramedRecord(), 0]); break;
            case "record of another version":
                var other = FramedRecord();
                other[4] = 2;
                File.WriteAllBytes(path, other);
                break;
            case "header promising more than the cap":
                var big = FramedRecord();
                // Overwrites the four length bytes with the largest value. They are all 0xFF, so
                // the machine's byte order makes no difference.
                BitConverter.GetBytes(uint.MaxValue).CopyTo(big, 8);
                File.WriteAllBytes(path, big);
                break;
            case "older record whose count runs past its bytes":
                var counted = new byte[256];
                // The first two bytes claim 65535 entries, far more than 256 bytes can hold.
                counted[0] = 0xFF;
                counted[1] = 0xFF;
                File.WriteAllBytes(path, counted);
                break;
            case "older record with bytes after its blocks":
                var tail = OlderRecord();
                // The length stays as written and only the last byte changes, so the content at
                // the end has to give it away, not the size.
                tail[^1] = 7;
                File.WriteAllBytes(path, tail);
                break;
            case "folder": Directory.CreateDirectory(path); break;
            // This device never reaches an end, so a reader that waits for one would hang.
            case "link to /dev/zero": File.CreateSymbolicLink(path, "/dev/zero"); break;
            // Waits for mkfifo to finish so the pipe exists before the host looks. Opening a pipe
            // for reading normally blocks until a writer appears, so a plain open would stall the
            // test. Needs a Unix-like system.
            case "named pipe": Process.Start("mkfifo", [path])!.WaitForExit(); break;
            case "file over the size cap":
                // One byte over the limit, set through the length alone without writing any
                // content.
                using (var stream = File.Create(path)) stream.SetLength(PlayRecords.Format.MaxFileBytes + 1);
                break;
            case "record": File.WriteAllBytes(path, FramedRecord()); break;
            case "older record": File.WriteAllBytes(path, OlderRecord()); break;
            // A misspelt kind fails here instead of passing for a missing file.
            default: throw new ArgumentException(kind);
        }
    }

    // A record of one play in the plain store format, as files were written before the header.
    private static byte[] OlderRecord()
    {
        var file = new MemoryFileInterface();
        using var store = new SavableAPI(new SavableContext("/r.sav"), file);
        new PlayRecord(store).Add(Win(1, "Peru"), Day);
        new SavableThread(new SavableContext("/r.sav"), file, store).WriteFile();
        return file.ReadBytes("/r.sav");
    }

    /// <summary>
    /// Built anew on each call, so a case may edit its copy without affecting another.
    /// </summary>
    private static byte[] FramedRecord() => PlayRecords.Format.Wrap(OlderRecord());

    // Hands out whatever bytes the test put in last.
    private sealed class MemoryBytes : IFileInterface
    {
        /// <summary>
        /// Static, so the test can swap the bytes without keeping a reference to the instance; the
        /// path passed in is ignored.
        /// </summary>
        public static byte[] Next = [];

        public byte[] ReadBytes(string filePath) => Next;

        public void WriteBytes(string filePath, byte[] bytes) => Next = bytes;
    }
}
