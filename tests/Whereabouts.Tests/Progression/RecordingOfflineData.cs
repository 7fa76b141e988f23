/*
 * Stands in for the saved balances in the bonus tests: each property access adds a line to one
 * shared log, so a test can check the order across all three balances as well as their values.
 */
using Template.Scripts.Rewards;

namespace Whereabouts.Tests.Progression;

/// <summary>Balances in memory that record every read and write in order.</summary>
internal sealed class RecordingOfflineData : ISavableOfflineData
{
    private ulong _gold;
    private ulong _diamond;
    private ulong _score;

    public List<string> Accesses { get; } = new();

    public ulong Gold
    {
        get { Accesses.Add("get Gold"); return _gold; }
        set { Accesses.Add($"set Gold={value}"); _gold = value; }
    }

    public ulong Diamond
    {
        get { Accesses.Add("get Diamond"); return _diamond; }
        set { Accesses.Add($"set Diamond={value}"); _diamond = value; }
    }

    public ulong Score
    {
        get { Accesses.Add("get Score"); return _score; }
        set { Accesses.Add($"set Score={value}"); _score = value; }
    }

    /// <summary>
    /// Fills the fields directly, so seeding leaves no trace in the log.
    /// </summary>
    public void Set(ulong gold, ulong diamond, ulong score) => (_gold, _diamond, _score) = (gold, diamond, score);
}
