using _Project.Scripts.SObjects;
using Host.Resources;
using _Project.Scripts.Street.Data;
using Host.SceneGraph;
using Template.Scripts.Levels;

namespace _Project.Scripts.Levels;

/// <summary>The authored level files and the two shared config files, read as typed assets through a resource store.</summary>
public sealed class LevelFiles
{
    private readonly List<StreetDescription> _streets;

    private LevelFiles(List<(string Name, LevelFile Level)> levels, List<StreetDescription> streets, LevelConfigs levelConfigs, LightConfigs lightConfigs)
    {
        _streets = streets;
        Levels = levels;
        LevelConfigs = levelConfigs;
        LightConfigs = lightConfigs;
    }

    /// <summary>The levels in file-name order, each with its file name without extension.</summary>
    public IReadOnlyList<(string Name, LevelFile Level)> Levels { get; }

    public LevelConfigs LevelConfigs { get; }

    public LightConfigs LightConfigs { get; }

    /// <summary>Reads the files of an assets folder (the shipped one by default) through a store of its own.</summary>
    public static LevelFiles Load(string? assetsRoot = null) => Load(new ResourceStore(null, assetsRoot));

    /// <summary>
    /// Reads Levels/*.json and Config/{LevelConfigs,LightConfigs}.json, and every street a level
    /// names, through the store (which keeps them for the level scenes); a broken file stops the load.
    /// </summary>
    public static LevelFiles Load(ResourceStore resources)
    {
        var levelConfigs = Read<LevelConfigs>(resources, "Config/LevelConfigs.json");
        var problems = ConfigRules.Check(levelConfigs);
        if (problems.Count > 0) throw new InvalidDataException("LevelConfigs.json: " + string.Join(" ", problems));
        var lightConfigs = Read<LightConfigs>(resources, "Config/LightConfigs.json");

        var names = resources.ListAssets("Levels", ".json");
        var levels = new List<(string, LevelFile)>(names.Count);
        var streets = new List<StreetDescription>(names.Count);
        foreach (var name in names)
        {
            var level = Read<LevelFile>(resources, $"Levels/{name}.json");
            // A missing or broken street stops the load here, naming the level that asked for it.
            try { streets.Add(StreetLibrary.Get(level.Street, resources)); }
            catch (Exception ex) when (ex is InvalidDataException or Street.Data.StreetFormatException)
            {
                throw new InvalidDataException($"{name}.json: field Street: {ex.Message}", ex);
            }
            levels.Add((name, level));
        }
        return new LevelFiles(levels, streets, levelConfigs, lightConfigs);
    }

    /// <summary>One scene builder per level, in play order, for <see cref="GameSceneList.Build"/>.</summary>
    public IReadOnlyList<Action<Scene>> SceneBuilders()
    {
        if (Levels.Count == 0) throw new InvalidDataException("No level files were found: the game has nothing to play.");
        var levels = new List<Action<Scene>>(Levels.Count);
        for (var i = 0; i < Levels.Count; i++)
        {
            var (file, street) = (Levels[i].Level, _streets[i]);
            levels.Add(_ => LevelBuilder.Build(file, LevelConfigs, LightConfigs, street));
        }
        return levels;
    }

    private static T Read<T>(ResourceStore resources, string path) where T : class =>
        resources.LoadAsset(path, LevelJson.Parse<T>)
        ?? throw new InvalidDataException($"{Path.GetFileName(path)} is missing: no {path} under {resources.AssetsRoot}.");
}
