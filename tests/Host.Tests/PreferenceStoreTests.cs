/*
 * Covers the store's everyday behaviour: typed values and defaults, deletion, when a write
 * happens, and recovery from a corrupt file. Some tests go through a HeadlessHost, whose Step
 * saves changes at the end of the frame and whose disposal saves what is still pending; others
 * call Flush or EndOfFrame on a store directly. Values are then read through a new store on the
 * same path, which proves that they reached the disk and not just memory.
 */
using Host.Headless;
using Host.Logging;
using Host.Prefs;

namespace Host.Tests;

public class PreferenceStoreTests
{
    /// <summary>
    /// The rows pair extreme numbers with text that needs escaping. The last text is a backslash
    /// followed by u0000 as plain characters, which must come back as written and not as a null
    /// character.
    /// </summary>
    [Theory]
    [InlineData("level", 7, 0.1f, "plain")]
    [InlineData("with \"quotes\" and / slash", int.MinValue, float.MaxValue, "Zürich, 東京 \"quoted\"\n")]
    [InlineData("", -1, -0f, "")]
    [InlineData("score", int.MaxValue, float.Epsilon, "\\u0000 {}[]")]
    public void ValuesWrittenAtTheEndOfAFrameAreReadByANewStore(string key, int i, float f, string s)
    {
        using var folder = new TempFolder();
        using (var host = new HeadlessHost(dataDirectory: folder.Path))
        {
            var prefs = host.Engine.Prefs;
            // The suffixes keep the three values apart: a key holds one type, so a shared key
            // would keep just the last one set.
            prefs.SetInt(key + ".i", i);
            prefs.SetFloat(key + ".f", f);
            prefs.SetString(key + ".s", s);
            host.Step();
            // Checked before the host is disposed, so the file must come from the frame's end and
            // not from the save on shutdown.
            Assert.True(File.Exists(prefs.FilePath));
        }

        var reread = new PreferenceStore(Path.Combine(folder.Path, "prefs.json"));

        Assert.Equal(i, reread.GetInt(key + ".i"));
        Assert.Equal(f, reread.GetFloat(key + ".f"));
        Assert.Equal(s, reread.GetString(key + ".s"));
        Assert.False(reread.HasKey(key));
    }

    [Fact]
    public void AKeyHoldsOneTypeAndDefaultsApplyWhenItIsMissing()
    {
        using var folder = new TempFolder();
        var prefs = new PreferenceStore(folder.File("prefs.json"));

        prefs.SetInt("k", 3);
        prefs.SetString("k", "three");

        // The text replaced the int, so asking for an int gives the caller's default instead of an
        // error or the old 3.
        Assert.Equal(5, prefs.GetInt("k", 5));
        Assert.Equal("three", prefs.GetString("k"));
        Assert.Equal(2.5f, prefs.GetFloat("missing", 2.5f));
        prefs.DeleteKey("k");
        Assert.False(prefs.HasKey("k"));
    }

    [Fact]
    public void DeletingAKeySurvivesARestart()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        var prefs = new PreferenceStore(path);
        prefs.SetInt("keep", 1);
        prefs.SetInt("drop", 2);
        // Puts "drop" on disk first; the second Flush then has to take it out of an existing file.
        prefs.Flush();
        prefs.DeleteKey("drop");
        prefs.Flush();

        var reread = new PreferenceStore(path);

        Assert.Equal(1, reread.GetInt("keep"));
        Assert.False(reread.HasKey("drop"));
    }

    /// <summary>
    /// "null" and the array are valid JSON but still count as corrupt, because the top level must
    /// be an object. The last row lacks its closing brace, and its readable "a" is not rescued.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"Ints\": {\"a\": 1}")]
    public void ACorruptFileIsSetAsideWithAWarningAndTheStoreStartsEmpty(string content)
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        File.WriteAllText(path, content);
        using var log = Log.Capture();

        var prefs = new PreferenceStore(path);

        Assert.False(prefs.HasKey("a"));
        Assert.Single(log.Warnings);
        Assert.Empty(log.Errors);
        // The file was moved, not copied, so the path is free until the next write.
        Assert.False(File.Exists(path));
        Assert.Equal(content, File.ReadAllText(path + ".corrupt-1"));

        prefs.SetInt("a", 2);
        prefs.Flush();
        Assert.Equal(2, new PreferenceStore(path).GetInt("a"));
        // Saving new values must leave the file set aside as it was.
        Assert.Equal(content, File.ReadAllText(path + ".corrupt-1"));
    }

    [Fact]
    public void ASecondCorruptFileDoesNotReplaceTheFirstOneSetAside()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        File.WriteAllText(path, "first bad");
        // Opening the store moves the first bad file to ".corrupt-1" and so frees the path for the
        // second.
        _ = new PreferenceStore(path);
        File.WriteAllText(path, "second bad");
        // Opened after the first recovery, so the warning it sees belongs to the second file.
        using var log = Log.Capture();

        _ = new PreferenceStore(path);

        Assert.Equal("first bad", File.ReadAllText(path + ".corrupt-1"));
        Assert.Equal("second bad", File.ReadAllText(path + ".corrupt-2"));
        Assert.Contains(log.Warnings, w => w.Contains(".corrupt-2", StringComparison.Ordinal));
    }

    [Fact]
    public void NothingIsWrittenWhenNothingChanged()
    {
        using var folder = new TempFolder();
        using var host = new HeadlessHost(dataDirectory: folder.Path);
        var prefs = host.Engine.Prefs;

        host.Step(3);
        Assert.False(File.Exists(prefs.FilePath));

        prefs.SetInt("a", 1);
        prefs.SetString("b", "x");
        host.Step();
        Assert.True(File.Exists(prefs.FilePath));

        // A file removed behind the store's back comes back only with a change.
        File.Delete(prefs.FilePath);
        host.Step(3);
        // Setting the values already held and deleting a key that does not exist are no changes,
        // so the next frame must not recreate the file.
        prefs.SetInt("a", 1);
        prefs.SetString("b", "x");
        prefs.DeleteKey("never set");
        host.Step();
        Assert.False(File.Exists(prefs.FilePath));

        prefs.SetInt("a", 2);
        host.Step();
        Assert.Equal(2, new PreferenceStore(prefs.FilePath).GetInt("a"));
    }

    [Fact]
    public void AChangeMadeJustBeforeExitIsWrittenOnShutdown()
    {
        using var folder = new TempFolder();
        using (var host = new HeadlessHost(dataDirectory: folder.Path))
        {
            host.Step();
            // No frame follows this change, so only the host's disposal can write it.
            host.Engine.Prefs.SetFloat("volume", 0.25f);
        }

        Assert.Equal(0.25f, new PreferenceStore(Path.Combine(folder.Path, "prefs.json")).GetFloat("volume"));
    }

    [Fact]
    public async Task TheBackgroundWriterLandsTheNewestValues()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        var prefs = new PreferenceStore(path, writeInBackground: true);

        // Values are set without waiting for the writer, so it may still be busy with an older one
        // when the next arrives. Just the last, 20, has to be on disk.
        for (var i = 1; i <= 20; i++)
        {
            prefs.SetInt("n", i);
            prefs.EndOfFrame();
        }
        // Flush must not return before the newest value is written; the time limit makes a stuck
        // writer fail the test.
        await Task.Run(prefs.Flush).WaitAsync(TimeSpan.FromSeconds(30));

        Assert.Equal(20, new PreferenceStore(path).GetInt("n"));
        // A finished write leaves no temporary file behind.
        Assert.Empty(Directory.GetFiles(folder.Path, "*.tmp"));
    }
}
