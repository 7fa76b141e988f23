using Template.Scripts.UI.Formatting;
using Template.Scripts.UI.Settings;
using Whereabouts.Progression.Memory;
using Whereabouts.Progression.Record;
using Whereabouts.UI.Formatting;
using Whereabouts.UI.Settings;

namespace Whereabouts.Game.Learn;

/// <summary>The player's history with a country as the debrief tells it, read before this level's play is added.</summary>
public static class EarlierPicks
{
    /// <summary>
    /// "Last time you picked Peru, 1,120 km off · 1 of 3 won" after an earlier miss, "Last time you
    /// found it · 2 of 2 won" after a win; "" for a country not met before. A miss always leaves the
    /// memory in box 1 and a win above it, so the box tells how the last play went; a record from
    /// before the memory states has box 0 and gets the tally alone.
    /// </summary>
    public static string Line(PlayEntry entry, MemoryState memory, string lastPick, DistanceUnit unit)
    {
        if (!entry.Met) return "";
        var tally = $"{entry.Wins} of {entry.Attempts} won";
        if (!memory.Met) return "Met before \u00b7 " + tally;
        if (memory.Box > 1) return "Last time you found it \u00b7 " + tally;
        var off = double.IsNaN(entry.LastDistanceKm) ? "" : $", {DistanceFormat.Format(entry.LastDistanceKm, unit)} off";
        var last = lastPick.Length > 0 ? $"Last time you picked {lastPick}{off}" : "Last time you missed it" + off;
        return $"{last} \u00b7 {tally}";
    }

    /// <summary>The line for a country from the record.</summary>
    public static string Line(PlayRecord record, string country, DistanceUnit unit) =>
        Line(record.Country(country), record.Memory(country), record.LastPick(country), unit);
}
