/*
 * Simulates a power cut at successive write steps of one finished level and checks that money,
 * progression and play record reload together, either all old or all new. The nested Game performs
 * the writes of a finish through file operations that can be told to fail after a number of steps.
 * After the cut the surviving files are copied to a real folder, and Reload opens them with
 * ordinary file access and lets the journal restore them. The loop raises the cut until a finish
 * completes untouched.
 */
using Host.Logging;
using Host.Prefs;
using Persistence.Framed;
using Template.Scripts.Levels;
using Template.Scripts.Money;
using Template.Scripts.Savable;
using TestSupport;
using Whereabouts.Progression.Record;
using Whereabouts.Tests.Persistence;

namespace Whereabouts.Tests.Progression.Record;

/// <summary>A finish's money, progression and record, with the power cut at every step of their writes.</summary>
public sealed class FinishCommitTests
{
    private static readonly DateOnly Day = new(2026, 12, 23);

    /// <summary>
    /// A record struct, so states compare by value and duplicates collapse in the set of outcomes.
    /// </summary>
    private readonly record struct Held(int Money, int CurrentScene, int Finished, int Plays, int Wins, int LevelAttempts);

    [Fact]
    public void A_kill_at_any_step_of_a_finish_reloads_the_state_before_it_or_after_it_across_all_files()
    {
        using var quiet = Log.Capture();
        Held before = default, after = default;
        var outcomes = new HashSet<Held>();
        // Each round starts from a fresh folder and replays the same two finishes, so only the
        // position of the cut differs between rounds.
        for (var cut = 0; ; cut++)
        {
            using var folder = new TempFolder();
            var ops = new CrashingFileOperations();
            var game = new Game(folder, ops);
            game.Finish(level: 1, won: true);
            game.Finish(level: 2, won: false);
            // After a win on level 1 and a miss on level 2 this holds CurrentScene 3, Finished 3,
            // Plays 2 and Wins 1; a complete third finish makes them 4, 4, 3 and 2.
            before = game.Now();
            // Armed only now, so the two finishes before it run undisturbed.
            ops.CrashAfter(cut);
            var cutOff = game.TryFinish(level: 3, won: true);
            // Read from memory, not disk. When the cut falls in the first frame this already has
            // the money and the play but not the progression; the count of distinct outcomes below
            // rules that mixture out as a reload result.
            after = game.Now();
            game.Dispose();
            ops.Restart();
            foreach (var path in ops.Files) File.WriteAllBytes(path, ops.ReadAllBytes(path));
            var reloaded = Reload(folder);
            Assert.True(reloaded == before || reloaded == after, $"cut after {cut} steps: reloaded {reloaded}, held {before} then {after}");
            outcomes.Add(reloaded);
            // A cut that never fired lies past the last write. That round is still checked before
            // the loop ends.
            if (!cutOff) break;
        }
        // Early cuts lose the whole finish, late ones keep all of it.
        Assert.Equal(2, outcomes.Count);
    }

    private static Held Reload(TempFolder folder)
    {
        var prefs = new PreferenceStore(folder.File("prefs.json"));
        using var store = Game.Store(folder, new FramedFile(new RegularLocalFile(PlayRecords.Format.MaxFileBytes), PlayRecords.Format));
        // Restore comes before any value is read, because the comparison is about the state the
        // journal leaves behind.
        new FinishJournal(store, prefs).Restore();
        return Game.StateOf(prefs, new PlayRecord(store));
    }

    // The game's writes in the game's order: the result's frame, a writer pass, the Next frame, a writer pass.
    private sealed class Game : IDisposable
    {
        private readonly PreferenceStore _prefs;
        private readonly SavableAPI _store;
        private readonly SavableThread _writer;
        private readonly FinishJournal _journal;
        private readonly PlayRecord _record;

        public Game(TempFolder folder, CrashingFileOperations ops)
        {
            // Preferences and record file share one ops object, so a single step count runs across
            // the writes of both.
            _prefs = new PreferenceStore(folder.File("prefs.json"), false, ops);
            var file = new FramedFile(new RegularLocalFile(PlayRecords.Format.MaxFileBytes, ops), PlayRecords.Format);
            _store = Store(folder, file);
            _writer = new SavableThread(new SavableContext(folder.File(PlayRecords.FileName)), file, _store);
            _journal = new FinishJournal(_store, _prefs);
            _record = new PlayRecord(_store);
        }

        // The background writer is never due; the test writes in its place.
        public static SavableAPI Store(TempFolder folder, IFileInterface file) =>
            new(new SavableContext(folder.File(PlayRecords.FileName)), file, TimeSpan.FromDays(1), SaveCommit.Explicit);

        /// <summary>
        /// Level attempts are summed separately from Plays, so a reload that kept the total but
        /// lost a level's entry would not match.
        /// </summary>
        public static Held StateOf(PreferenceStore prefs, PlayRecord record) => new(
            prefs.GetInt(MoneySystem.PlayerMoneyPrefsId), prefs.GetInt(SceneProgression.CurrentSceneKey, 1),
            prefs.GetInt(SceneProgression.TotalFinishedScenesKey, 1), record.Plays, record.Wins,
            Enumerable.Range(1, 9).Sum(l => record.Level(l).Attempts));

        public Held Now() => StateOf(_prefs, _record);

        public void Finish(int level, bool won) => Assert.False(TryFinish(level, won));

        /// <summary>True when the power went during the finish.</summary>
        public bool TryFinish(int level, bool won)
        {
            // The power loss arrives either bare or as the inner exception of an IOException.
            // Anything else escapes and fails the test.
            try
            {
                if (won) _prefs.SetInt(MoneySystem.PlayerMoneyPrefsId, _prefs.GetInt(MoneySystem.PlayerMoneyPrefsId) + 20);
                _record.Add(new LevelResult(level, "C" + level, won, true, won ? 5000 : 0, null, false), Day);
                _journal.BeginFinish();
                EndFrame();
                // Progression moves on after a miss as well as a win; only the money depends on
                // the result.
                _prefs.SetInt(SceneProgression.TotalFinishedScenesKey, _prefs.GetInt(SceneProgression.TotalFinishedScenesKey, 1) + 1);
                _prefs.SetInt(SceneProgression.CurrentSceneKey, level + 1);
                _journal.EndFinish();
                EndFrame();
                return false;
            }
            catch (CrashingFileOperations.PowerLoss)
            {
                return true;
            }
            catch (IOException ex) when (ex.InnerException is CrashingFileOperations.PowerLoss)
            {
                return true;
            }
        }

        public void Dispose() => _store.Dispose();

        private void EndFrame()
        {
            _prefs.EndOfFrame();
            _journal.EndOfFrame();
            // Called directly on the test's thread, which keeps the order of write steps
            // repeatable. Coming last, it also takes in whatever the journal changed in the store
            // this frame.
            _writer.WriteFile();
        }
    }
}
