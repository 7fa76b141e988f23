using _Project.Scripts.SObjects;
using Host.Resources;

namespace _Project.Scripts.Levels;

/// <summary>The authored level files and the two shared config files, read from the assets folder.</summary>
public sealed class LevelFiles
{
    private LevelFiles(List<(string Name, LevelFile Level)> levels, LevelConfigs levelConfigs, LightConfigs lightConfigs)
    {
        Levels = levels;
        LevelConfigs = levelConfigs;
        LightConfigs = lightConfigs;
    }

    /// <summary>The levels in file-name order, each with its file name without extension.</summary>
    public IReadOnlyList<(string Name, LevelFile Level)> Levels { get; }

    public LevelConfigs LevelConfigs { get; }

    public LightConfigs LightConfigs { get; }

    /// <summary>Reads assets/Levels/*.json and assets/Config/{LevelConfigs,LightConfigs}.json; a broken file stops the load.</summary>
    public static LevelFiles Load(string? assetsRoot = null)
    {
        var root = assetsRoot ?? AssetPaths.Assets;
        var config = Path.Combine(root, "Config");
        var levelConfigs = ReadFile<LevelConfigs>(Path.Combine(config, "LevelConfigs.json"));
        var problems = ConfigRules.Check(levelConfigs);
        if (problems.Count > 0) throw new InvalidDataException("LevelConfigs.json: " + string.Join(" ", problems));
        var lightConfigs = ReadFile<LightConfigs>(Path.Combine(config, "LightConfigs.json"));

        var files = Directory.GetFiles(Path.Combine(root, "Levels"), "*.json");
        Array.Sort(files, StringComparer.Ordinal);
        var levels = new List<(string, LevelFile)>(files.Length);
        foreach (var f in files)
        {
            var level = ReadFile<LevelFile>(f);
            // A missing or broken street stops the load here, naming the level that asked for it.
            try { StreetLibrary.Get(level.Street, root); }
            catch (Exception ex) when (ex is InvalidDataException or Street.Data.StreetFormatException)
            {
                throw new InvalidDataException($"{Path.GetFileName(f)}: field Street: {ex.Message}", ex);
            }
            levels.Add((Path.GetFileNameWithoutExtension(f), level));
        }
        return new LevelFiles(levels, levelConfigs, lightConfigs);
    }

    private static T ReadFile<T>(string path) => LevelJson.Parse<T>(File.ReadAllText(path), Path.GetFileName(path));
}
