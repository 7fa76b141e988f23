
using Street.Data;
using Whereabouts.Game.Levels;

namespace Whereabouts.Game.Editing;

/// <summary>A level file and its street as read for live editing: both read and checked, or the problems, each naming file and field.</summary>
public sealed record EditedLevel(LevelFile? Level, StreetDescription? Street, IReadOnlyList<string> Problems)
{
    /// <summary>The street file a level file names: Streets/NAME.json beside its Levels folder.</summary>
    public static string StreetPathOf(string levelPath, string street) =>
        Path.Combine(Path.GetDirectoryName(Path.GetDirectoryName(Path.GetFullPath(levelPath)))!, "Streets", street + ".json");

    /// <summary>Reads the level file and the street it names, with the checks that need no globe.</summary>
    public static EditedLevel Read(string levelPath)
    {
        var read = LevelSetReader.Read([levelPath]);
        if (read.Problems.Count > 0) return new(null, null, read.Problems);
        var (name, level) = read.Levels[0];
        StreetDescription street;
        try { street = StreetFile.Load(StreetPathOf(levelPath, level.Street)); }
        catch (StreetFormatException ex)
        {
            // The player sees the message: the street file is named as the level names it.
            var path = StreetPathOf(levelPath, level.Street);
            return new(level, null, [ex.Message.Replace(path, $"Streets/{level.Street}.json", StringComparison.Ordinal)]);
        }
        var problems = ClueObjects.Check(name + ".json", level, street);
        return new(level, street, problems);
    }

    public bool IsGood => Problems.Count == 0 && Level != null && Street != null;
}
