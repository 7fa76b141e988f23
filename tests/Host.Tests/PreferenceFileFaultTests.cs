using System.Diagnostics;
using System.Text;
using Host.Logging;
using Host.Prefs;
using Host.Tests.Support;

namespace Host.Tests;

public class PreferenceFileFaultTests
{
    /// <summary>Exactly what this version writes; it must load and write back unchanged.</summary>
    private const string CurrentVersionFile =
        "{\"Ints\":{\"CurrentScene\":6,\"PlayerMoney\":100},\"Floats\":{\"volume\":0.25},\"Strings\":{\"name\":\"Z\\u00FCrich\"}}";

    /// <summary>
    /// A number that does not fit its type costs only its key: 1e39 is over the largest float,
    /// about 3.4e38, and 3000000000 is over the largest int, 2147483647. A key held by Ints is
    /// dropped when Strings repeats it, as one name has one value across the three groups.
    /// Lower-case "ints" is a different member, left alone without a warning. "copied" leaves the
    /// file in place beside its copy, while "moved" is for content that gives no JSON object at
    /// all, such as a missing last brace.
    /// </summary>
    public static TheoryData<string, string, string, string> Files => new()
    {
        // file content, values kept ("key=value" for ints, floats and texts), keys dropped, set aside
        { CurrentVersionFile, "CurrentScene=6 PlayerMoney=100 volume=0.25 name=Zürich", "", "no" },
        { "\uFEFF{\"Ints\":{\"a\":1}}", "a=1", "", "no" },
        { "{\"Ints\":{\"a\":1},\"Floats\":{\"x\":1e39,\"y\":0.5}}", "a=1 y=0.5", "Floats.x", "copied" },
        { "{\"Ints\":{\"Haptic\":\"off\",\"CurrentScene\":6},\"Strings\":{\"s\":\"t\"}}", "CurrentScene=6 s=t", "Ints.Haptic", "copied" },
        { "{\"Ints\":{\"a\":1,\"big\":3000000000,\"half\":1.5}}", "a=1", "Ints.big Ints.half", "copied" },
        { "{\"Ints\":5,\"Strings\":{\"s\":\"t\"}}", "s=t", "Ints", "copied" },
        { "{\"Strings\":{\"s\":3,\"t\":null},\"Floats\":{\"f\":\"NaN\"}}", "", "Strings.s Strings.t Floats.f", "copied" },
        { "{\"Ints\":{\"a\":1},\"Strings\":{\"a\":\"again\"}}", "a=1", "Strings.a", "copied" },
        { "{\"Ints\":null,\"Floats\":{}}", "", "", "no" },
        { "{\"ints\":{\"a\":1},\"Ints\":{\"b\":2}}", "b=2", "", "no" },
        { "{\"Ints\":{\"a\":\"not a number\"}}", "", "Ints.a", "copied" },
        { "{\"Ints\": {\"a\": 1}", "", "", "moved" },
        { "[1, 2, 3]", "", "", "moved" },
        { "{\"Strings\":{\"bad\":\"\\ud800\",\"s\":\"t\"},\"Ints\":{\"a\":1}}", "s=t a=1", "Strings.bad", "copied" },
        { "{\"Strings\":{\"\\udc00\":\"x\",\"s\":\"t\"}}", "s=t", "Strings.<undecodable-key>", "copied" },
        { "{\"\\ud800\":{\"x\":1},\"Ints\":{\"a\":1}}", "a=1", "<undecodable-member>", "copied" },
    };

    [Fact]
    public void A_text_of_bytes_that_are_not_UTF8_drops_its_key_and_keeps_the_rest()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        byte[] bad = [0xC3, 0x28];
        // 0xC3 opens a two-byte UTF-8 sequence and 0x28 cannot continue it. The file is put
        // together from bytes because text written as UTF-8 could not hold that pair. It also sits
        // in "Other", which is not one of the three groups, and the later write must get past it
        // too.
        File.WriteAllBytes(path, [.. "{\"Strings\":{\"bad\":\""u8, .. bad, .. "\",\"s\":\"t\"},\"Other\":\""u8, .. bad, .. "\"}"u8]);
        using var log = Log.Capture();
        var prefs = new PreferenceStore(path);
        Assert.Equal("t", prefs.GetString("s"));
        Assert.False(prefs.HasKey("bad"));
        Assert.Contains("Strings.bad (", Assert.Single(log.Warnings), StringComparison.Ordinal);
        prefs.EndOfFrame();
        Assert.Empty(log.Errors);
        Assert.Equal("t", new PreferenceStore(path).GetString("s"));
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void EachKeyIsCheckedOnItsOwn(string content, string kept, string dropped, string aside)
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        // The encoding adds no byte order mark, so only the row that starts with one has it in the
        // file.
        File.WriteAllText(path, content, new UTF8Encoding(false));
        using var log = Log.Capture();

        var prefs = new PreferenceStore(path);

        foreach (var pair in kept.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var (key, value) = (pair[..pair.IndexOf('=')], pair[(pair.IndexOf('=') + 1)..]);
            Assert.True(prefs.HasKey(key), key);
            // A row does not say which type a key has, so text is tried first, then int with
            // int.MinValue standing for absent, then float. For volume the first two find nothing
            // and GetFloat gives 0.25, printed as "0.25" in every culture.
            var held = prefs.GetString(key, null!) ?? (prefs.GetInt(key, int.MinValue) is var i and not int.MinValue
                ? i.ToString(System.Globalization.CultureInfo.InvariantCulture)
                : prefs.GetFloat(key).ToString(System.Globalization.CultureInfo.InvariantCulture));
            Assert.Equal(value, held);
        }
        Assert.Empty(log.Errors);
        var names = dropped.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (aside == "no") Assert.Empty(log.Warnings);
        else Assert.Single(log.Warnings);
        // One warning lists all the dropped keys. The " (" after the name makes the match end
        // there, so "Ints.a" would not be satisfied by "Ints.ab (".
        foreach (var name in names) Assert.Contains(name + " (", log.Warnings.First(), StringComparison.Ordinal);
        Assert.Equal(aside != "no", File.Exists(path + ".corrupt-1"));
        if (aside != "no") Assert.Equal(content, File.ReadAllText(path + ".corrupt-1"));
        Assert.Equal(aside != "moved", File.Exists(path));

        // The first frame puts the kept values in place of the file; an untouched file stays as it was.
        var before = File.Exists(path) ? File.ReadAllBytes(path) : [];
        prefs.EndOfFrame();
        // Compared as bytes, so a rewrite that merely lost the byte order mark would fail here.
        if (aside == "no") Assert.Equal(before, File.ReadAllBytes(path));
        if (aside == "moved") return;
        using var reread = Log.Capture();
        _ = new PreferenceStore(path);
        // By now the file holds only the kept values, so opening it again must not warn a second
        // time.
        Assert.Empty(reread.Warnings);
    }

    [Fact]
    public void AFileOfThisVersionIsWrittenBackByteForByte()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        File.WriteAllText(path, CurrentVersionFile);
        var prefs = new PreferenceStore(path);

        // Changing the value and changing it back gives the store a reason to write while the
        // expected content stays the same.
        prefs.SetInt("PlayerMoney", 1);
        prefs.SetInt("PlayerMoney", 100);
        prefs.Flush();

        Assert.Equal(CurrentVersionFile, File.ReadAllText(path));
    }

    [Fact]
    public void MembersOfAnotherVersionSurviveLaterWrites()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        File.WriteAllText(path, "{\"Ints\":{\"a\":1},\"Lists\":{\"recent\":[1,2,{\"x\":null}]},\"ints\":{\"b\":2}}");
        var prefs = new PreferenceStore(path);

        prefs.SetInt("a", 2);
        // Two stores write in turn. The second knows the foreign members only from the first one's
        // output, so they must survive both reading and writing.
        prefs.Flush();
        var reread = new PreferenceStore(path);
        reread.SetString("s", "t");
        reread.Flush();

        var text = File.ReadAllText(path);
        Assert.Contains("\"Lists\":{\"recent\":[1,2,{\"x\":null}]}", text, StringComparison.Ordinal);
        Assert.Contains("\"ints\":{\"b\":2}", text, StringComparison.Ordinal);
        Assert.Equal(2, new PreferenceStore(path).GetInt("a"));
    }

    [Theory]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(float.NaN)]
    public void ANonFiniteFloatNeverEntersTheStore(float value)
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        var prefs = new PreferenceStore(path);
        // A finite value goes in first, so the test shows that a refused one leaves the old value
        // standing and does not remove the key.
        prefs.SetFloat("x", 1f);
        using var log = Log.Capture();

        prefs.SetFloat("x", value);
        // JSON has no number for NaN or infinity. This valid change must still reach the disk,
        // which shows that the refused value does not spoil the write.
        prefs.SetInt("n", 3);
        prefs.EndOfFrame();

        Assert.Equal(1f, prefs.GetFloat("x"));
        Assert.Contains(log.Warnings, w => w.Contains("'x'", StringComparison.Ordinal));
        Assert.Empty(log.Errors);
        Assert.Equal(3, new PreferenceStore(path).GetInt("n"));
    }

    [Fact]
    public void AFailedWriteIsTriedAgainWithAGrowingWait()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        var disk = new FullDiskFileOperations();
        // With background writing off, a write is tried inside EndOfFrame itself, so each failure
        // can be tied to its frame.
        var prefs = new PreferenceStore(path, false, disk);
        prefs.SetInt("PlayerMoney", 80);
        prefs.EndOfFrame();
        disk.Full = true;
        using var log = Log.Capture();

        prefs.SetInt("PlayerMoney", 100);
        var triedAt = new List<int>();
        for (var frame = 0; frame < 40; frame++)
        {
            var before = disk.FailedWrites;
            prefs.EndOfFrame();
            if (disk.FailedWrites > before) triedAt.Add(frame);
        }

        // The frames skipped between tries double: 1 between 0 and 2, then 2, 4, 8 and 16 up to
        // frame 36. One more doubling would pass the 40 frames of the loop.
        Assert.Equal([0, 2, 5, 10, 19, 36], triedAt);
        Assert.NotEmpty(log.Errors);
        disk.Full = false;
        // The wait is capped at MaxRetryFrames, so one frame more than that must bring a retry,
        // however long the current wait is.
        for (var frame = 0; frame < PreferenceStore.MaxRetryFrames + 1; frame++) prefs.EndOfFrame();
        Assert.Equal(100, new PreferenceStore(path).GetInt("PlayerMoney"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task TheExitFlushTriesAWriteThatFailedDuringTheRun(bool background)
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        var disk = new FullDiskFileOperations();
        var prefs = new PreferenceStore(path, background, disk);
        prefs.SetInt("CurrentScene", 5);
        prefs.SetInt("PlayerMoney", 80);
        // Run as a task with a time limit, so a Flush that hangs fails the test and does not block
        // the run.
        await Task.Run(prefs.Flush).WaitAsync(TimeSpan.FromSeconds(30));
        disk.Full = true;
        using (Log.Capture())
        {
            prefs.SetInt("CurrentScene", 6);
            prefs.SetInt("PlayerMoney", 100);
            prefs.EndOfFrame();
            // In the background case the failure comes from another thread, so it is waited for.
            // Freeing the disk sooner could let the first try succeed, and the exit flush would
            // have nothing to prove.
            Assert.True(SpinWait.SpinUntil(() => disk.FailedWrites > 0, TimeSpan.FromSeconds(30)));
        }
        disk.Full = false;

        await Task.Run(prefs.Flush).WaitAsync(TimeSpan.FromSeconds(30));

        var reread = new PreferenceStore(path);
        Assert.Equal(6, reread.GetInt("CurrentScene"));
        Assert.Equal(100, reread.GetInt("PlayerMoney"));
    }

    [Fact]
    public void ANamedPipeIsSetAsideWithoutWaitingForAWriter()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        // Opening a pipe for reading normally blocks until a writer appears, and none does here,
        // so a store that simply opened it would hang. The test needs the mkfifo command on the
        // machine.
        using (var mkfifo = Process.Start("mkfifo", [path])) mkfifo.WaitForExit();
        using var log = Log.Capture();

        var prefs = new PreferenceStore(path);

        Assert.False(prefs.HasKey("a"));
        Assert.Contains(log.Warnings, w => w.Contains("not a regular file", StringComparison.Ordinal));
        prefs.SetInt("a", 1);
        prefs.Flush();
        Assert.Equal(1, new PreferenceStore(path).GetInt("a"));
    }

    [Fact]
    public void AFileOverTheSizeCapIsSetAsideUnread()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        // Setting the length takes the file one byte over the cap without writing that much data.
        using (var file = File.Create(path)) file.SetLength(PreferenceStore.MaxFileBytes + 1);
        using var log = Log.Capture();

        var prefs = new PreferenceStore(path);

        Assert.False(prefs.HasKey("a"));
        Assert.Contains(log.Warnings, w => w.Contains("more than the", StringComparison.Ordinal));
        Assert.True(File.Exists(path + ".corrupt-1"));
    }

    [Fact]
    public void TemporaryFilesOfAWriteCutOffEarlierAreRemovedAtOpen()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        File.WriteAllText(path, CurrentVersionFile);
        // Both leftovers end in .tmp, but only this one carries the preference file's name. The
        // other stands for a different file's write and must stay.
        File.WriteAllText(folder.File(".prefs.json.x1y2.z3.tmp"), "{\"Ints\":");
        File.WriteAllText(folder.File(".save.bin.x1y2.z3.tmp"), "other");

        Assert.Equal(6, new PreferenceStore(path).GetInt("CurrentScene"));

        Assert.Equal([folder.File(".save.bin.x1y2.z3.tmp")], Directory.GetFiles(folder.Path, "*.tmp"));
    }
}
