using Host.Logging;
using Host.Prefs;
using Template.Scripts.Levels;
using Template.Scripts.Money;
using Template.Scripts.Savable;

namespace Whereabouts.Progression.Record;

/// <summary>
/// One finish, one commit. The money and the two progression keys live in the preference file and
/// are written there the moment they change; the record lives in its own file. Two files cannot be
/// replaced at once, so the record's file is the journal: each of its commits carries, beside the
/// record, a copy of the three keys as they stood at that moment, and the file is replaced whole.
/// At open the copies win over the preference file, so whatever a kill cut off, the game reloads
/// the state of the record's last commit across all of them.
/// Commits are taken at the end of a frame, never while a finish is open: from the level's result
/// (money credited, record added) to the scene the finish leads to (Next, Replay, a review, the
/// daily's next level), whose frame moves the progression; that frame commits all of it together.
/// A kill in between, and an exit too, reloads the state from before the finish: the level is
/// played again and paid once, never paid with its progress lost.
/// </summary>
public sealed class FinishJournal
{
    // The copies sit in the store's 64-bit block, which the record's own entries do not use.
    private const ushort MoneyId = 1, CurrentSceneId = 2, TotalFinishedId = 3;

    private static readonly (ushort Id, string Key)[] Keys =
    [
        (MoneyId, MoneySystem.PlayerMoneyPrefsId),
        (CurrentSceneId, SceneProgression.CurrentSceneKey),
        (TotalFinishedId, SceneProgression.TotalFinishedScenesKey),
    ];

    private readonly SavableAPI _store;
    private readonly PreferenceStore _prefs;

    public FinishJournal(SavableAPI store, PreferenceStore prefs)
    {
        _store = store;
        _prefs = prefs;
    }

    /// <summary>Whether a finish has begun and its scene is not loaded yet.</summary>
    public bool FinishOpen { get; private set; }

    /// <summary>Sets the preference keys to the copies of the record's last commit; true when any differed.</summary>
    public bool Restore()
    {
        var changed = false;
        foreach (var (id, key) in Keys)
        {
            if (!TryPeek(id, out var held) || held is < int.MinValue or > int.MaxValue) continue;
            if (_prefs.HasKey(key) && _prefs.GetInt(key) == (int)held) continue;
            _prefs.SetInt(key, (int)held);
            changed = true;
        }
        if (changed) Log.Info("The money and progress were set to the record's last commit; a later change had not reached both files.");
        return changed;
    }

    /// <summary>A level's result arrived: nothing is committed until the scene it leads to.</summary>
    public void BeginFinish() => FinishOpen = true;

    /// <summary>The finish's scene is loaded: the next commit takes all of the finish.</summary>
    public void EndFinish() => FinishOpen = false;

    /// <summary>The end of a frame: copies the keys and commits, unless a finish is open.</summary>
    public void EndOfFrame()
    {
        if (FinishOpen) return;
        Commit();
    }

    /// <summary>Copies the keys and hands the store's state to the writer, open finish or not.</summary>
    public void Commit()
    {
        foreach (var (id, key) in Keys)
        {
            var present = TryPeek(id, out var held);
            if (!_prefs.HasKey(key))
            {
                if (present) _store.DeleteLong(id);
                continue;
            }
            var value = _prefs.GetInt(key);
            if (!present || held != value) _store.SaveLong(id, value);
        }
        _store.Commit();
    }

    // Looks without the store's add-on-miss.
    private bool TryPeek(ushort id, out long value)
    {
        var data = _store.DataSource;
        for (var i = 0; i < data.CountLong; i++)
        {
            if (data.LongIds[i] != id) continue;
            value = data.Longs[i];
            return true;
        }
        value = 0;
        return false;
    }
}
