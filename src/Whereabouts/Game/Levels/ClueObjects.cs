
using Street.Data;

namespace Whereabouts.Game.Levels;

/// <summary>
/// The cheap half of the clue checks, for every start: one list of piece ids per clue, each id a
/// piece of the level's street. Whether the pieces are in sight is left to --validate.
/// </summary>
public static class ClueObjects
{
    /// <summary>One message per problem, each naming the file and the field; empty when the lists hold.</summary>
    public static List<string> Check(string file, LevelFile level, StreetDescription street)
    {
        var problems = new List<string>();
        if (level.clueObjects.Count == 0) return problems;
        if (level.clueObjects.Count != level.clues.Count)
        {
            problems.Add($"{file}: {nameof(level.clueObjects)} has {level.clueObjects.Count} entries for {level.clues.Count} clues: give one list of piece ids per clue.");
            return problems;
        }
        var ids = PieceIds(street);
        for (var i = 0; i < level.clueObjects.Count; i++)
            for (var k = 0; k < level.clueObjects[i].Count; k++)
                if (!ids.Contains(level.clueObjects[i][k]))
                    problems.Add($"{file}: {nameof(level.clueObjects)}[{i}][{k}] \"{level.clueObjects[i][k]}\" is not the id of a piece in street {level.Street}.");
        return problems;
    }

    private static HashSet<string> PieceIds(StreetDescription street)
    {
        var ids = new HashSet<string>(StringComparer.Ordinal);
        foreach (var s in street.Signs) ids.Add(s.Id);
        foreach (var p in street.Props) ids.Add(p.Id);
        foreach (var v in street.Vehicles) ids.Add(v.Id);
        foreach (var l in street.Landmarks) ids.Add(l.Id);
        foreach (var f in street.Flags) ids.Add(f.Id);
        ids.Remove("");
        return ids;
    }
}
