using _Project.Scripts.SObjects;
using Host.IO;

namespace Whereabouts.Game.Levels;

/// <summary>
/// Reads a set of level files one by one: a file that cannot be read or fails its checks is left
/// out with its message, and the others are kept, so one bad level does not stop the rest.
/// </summary>
public static class LevelSetReader
{
    /// <summary>Level files are a few kilobytes; a larger one is refused unread.</summary>
    public const long MaxFileBytes = 256 * 1024;

    public sealed record Result(IReadOnlyList<(string Name, LevelFile Level)> Levels, IReadOnlyList<string> Problems);

    /// <param name="paths">The files in play order.</param>
    public static Result Read(IEnumerable<string> paths)
    {
        var levels = new List<(string, LevelFile)>();
        var problems = new List<string>();
        foreach (var path in paths)
        {
            var file = Path.GetFileName(path);
            try
            {
                var text = System.Text.Encoding.UTF8.GetString(RegularFile.ReadAllBytes(path, MaxFileBytes)).TrimStart('\uFEFF');
                levels.Add((Path.GetFileNameWithoutExtension(path), LevelJson.Parse<LevelFile>(text, file)));
            }
            catch (InvalidDataException ex) { problems.Add(ex.Message); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                problems.Add($"{file} cannot be read: {ex.Message}");
            }
        }
        return new Result(levels, problems);
    }

    /// <summary>The levels read, each also checked against the globe that judges the pick; a level with a problem is left out.</summary>
    public static Result ReadAndCheck(IEnumerable<string> paths, LevelConfigs configs, Globe.GlobeComponent globe)
    {
        var read = Read(paths);
        var levels = new List<(string, LevelFile)>();
        var problems = new List<string>(read.Problems);
        foreach (var (name, level) in read.Levels)
        {
            var found = LevelValidator.Check(name + ".json", level, configs, globe);
            if (found.Count == 0) levels.Add((name, level));
            else problems.AddRange(found);
        }
        return new Result(levels, problems);
    }
}
