/*
 * Checks live editing of a street on copies of one level and its street in a temporary folder. The
 * first test saves while an EditWatch looks on and counts its callbacks. The second leaves the
 * watch out: it rewrites the street, reads it again through EditedLevel.Read and hands the result
 * to LiveStreet.Apply. The constructor makes the copies before each test and Dispose deletes the
 * folder after it.
 */
using Host.Resources;
using Whereabouts.Game.Editing;

namespace Whereabouts.Tests.Game.Editing;

/// <summary>Live editing: one reload for one save however the editor writes it, and a bad save keeps the last good street.</summary>
public sealed class LiveEditTests : IDisposable
{
    private const string StreetName = "08-haussmann-boulevard";

    /// <summary>
    /// A new name for each test instance keeps tests from meeting in one folder.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "whereabouts-edit-" + Guid.NewGuid().ToString("N"));

    public LiveEditTests()
    {
        Directory.CreateDirectory(Path.Combine(_root, "Levels"));
        Directory.CreateDirectory(Path.Combine(_root, "Streets"));
        File.Copy(Path.Combine(AssetPaths.Assets, "Levels", "level-001.json"), LevelPath);
        File.Copy(Path.Combine(AssetPaths.Assets, "Streets", StreetName + ".json"), StreetPath);
    }

    private string LevelPath => Path.Combine(_root, "Levels", "level-001.json");

    private string StreetPath => Path.Combine(_root, "Streets", StreetName + ".json");

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>
    /// Yields until the condition holds, or returns false after ten seconds so that a missing
    /// reload fails the test and does not hang it.
    /// </summary>
    private static bool WaitFor(Func<bool> condition)
    {
        var deadline = Environment.TickCount64 + 10_000;
        while (!condition())
        {
            if (Environment.TickCount64 > deadline) return false;
            Thread.Yield();
        }
        return true;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_save_through_a_temporary_file_and_a_rename_is_one_reload(bool poll)
    {
        var reloads = 0;
        // The count goes through Interlocked and Volatile because the callback may run on another
        // thread.
        using var watch = new EditWatch(_root, [LevelPath, StreetPath], () => Interlocked.Increment(ref reloads), poll: poll);

        var temporary = StreetPath + ".tmp";
        File.WriteAllText(temporary, File.ReadAllText(StreetPath).Replace("\"Lanes\": 4", "\"Lanes\": 2"));
        // The rename carries this time along, so the saved file is five seconds newer than the old
        // one however fast the test runs.
        File.SetLastWriteTimeUtc(temporary, File.GetLastWriteTimeUtc(StreetPath).AddSeconds(5));
        File.Move(temporary, StreetPath, overwrite: true);

        Assert.True(WaitFor(() => Volatile.Read(ref reloads) >= 1), "no reload came after the save");
        // Waiting until nothing is pending gives a second, unwanted reload its chance to be
        // counted before the exact check.
        Assert.True(WaitFor(() => !watch.IsPending));
        Assert.Equal(1, Volatile.Read(ref reloads));
    }

    [Fact]
    public void A_bad_save_keeps_the_last_good_street_and_names_file_and_field_until_a_good_one()
    {
        using var session = GameSession.Level();
        var good = EditedLevel.Read(LevelPath);
        Assert.True(good.IsGood, string.Join(" ", good.Problems));
        var live = LiveStreet.AddTo(session.Layout, good.Street!);
        // An object of the built street, kept to tell whether it was left standing or replaced.
        var shown = session.Layout.Street.Transform.Children[0].SceneObject;

        // Text where a number belongs makes the street unreadable, while the level file stays
        // good.
        File.WriteAllText(StreetPath, File.ReadAllText(StreetPath).Replace("\"Lanes\": 4", "\"Lanes\": \"four\""));
        live.Apply(EditedLevel.Read(LevelPath));

        Assert.Same(good.Street, live.Current);
        Assert.False(shown.IsDestroyed);
        Assert.True(live.panel.ActiveSelf);
        Assert.Contains($"{StreetName}.json", live.Problems[0], StringComparison.Ordinal);
        Assert.Contains("Road.Lanes", live.Problems[0], StringComparison.Ordinal);

        File.Copy(Path.Combine(AssetPaths.Assets, "Streets", StreetName + ".json"), StreetPath, overwrite: true);
        live.Apply(EditedLevel.Read(LevelPath));

        Assert.Empty(live.Problems);
        Assert.False(live.panel.ActiveSelf);
        Assert.True(shown.IsDestroyed);
        // The bad save did not count as a swap; only the good one did.
        Assert.Equal(1, live.Swaps);
        session.Step(2);
    }
}
