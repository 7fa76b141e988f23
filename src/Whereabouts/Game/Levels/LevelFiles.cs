using _Project.Scripts.SObjects;
using Host.Resources;
using Host.SceneGraph;
using Street.Data;
using Template.Scripts.Levels;
using Whereabouts.Progression.Levels;

namespace Whereabouts.Game.Levels;

/// <summary>The authored level files and the two shared config files, read as typed assets through a resource store.</summary>
public sealed class LevelFiles
{
    private readonly List<StreetDescription> _streets;

    private LevelFiles(List<(string Name, LevelFile Level)> levels, List<StreetDescription> streets, LevelConfigs levelConfigs, LightConfigs lightConfigs,
        List<string> skipped)
    {
        _streets = streets;
        Levels = levels;
        Skipped = skipped;
        LevelConfigs = levelConfigs;
        LightConfigs = lightConfigs;
    }

    /// <summary>The levels in file-name order, each with its file name without extension.</summary>
    public IReadOnlyList<(string Name, LevelFile Level)> Levels { get; }

    /// <summary>Each level's street, in the order of <see cref="Levels"/>.</summary>
    public IReadOnlyList<StreetDescription> Streets => _streets;

    public LevelConfigs LevelConfigs { get; }

    public LightConfigs LightConfigs { get; }

    /// <summary>One message per level left out by <see cref="LoadPlayable"/>, naming its file and field; empty after <see cref="Load(ResourceStore)"/>.</summary>
    public IReadOnlyList<string> Skipped { get; }

    /// <summary>Reads the files of an assets folder (the shipped one by default) through a store of its own.</summary>
    public static LevelFiles Load(string? assetsRoot = null) => Load(new ResourceStore(null, assetsRoot));

    /// <summary>
    /// Reads Levels/*.json and Config/{LevelConfigs,LightConfigs}.json, and every street a level
    /// names, through the store (which keeps them for the level scenes); a broken file stops the load.
    /// </summary>
    public static LevelFiles Load(ResourceStore resources) => Load(resources, skipBroken: false, null);

    /// <summary>
    /// Reads like <see cref="Load(ResourceStore)"/>, but a level that does not read, whose street
    /// fails, or in which <paramref name="check"/> (file, level, street, configs) finds problems is left
    /// out with its messages in <see cref="Skipped"/>; the configs still stop the load.
    /// </summary>
    public static LevelFiles LoadPlayable(ResourceStore resources, Func<string, LevelFile, StreetDescription, LevelConfigs, IReadOnlyList<string>>? check = null) =>
        Load(resources, skipBroken: true, check);

    private static LevelFiles Load(ResourceStore resources, bool skipBroken, Func<string, LevelFile, StreetDescription, LevelConfigs, IReadOnlyList<string>>? check)
    {
        var levelConfigs = Read<LevelConfigs>(resources, "Config/LevelConfigs.json");
        var problems = ConfigRules.Check(levelConfigs);
        if (problems.Count > 0) throw new InvalidDataException("LevelConfigs.json: " + string.Join(" ", problems));
        var lightConfigs = Read<LightConfigs>(resources, "Config/LightConfigs.json");

        var names = resources.ListAssets("Levels", ".json");
        var levels = new List<(string, LevelFile)>(names.Count);
        var streets = new List<StreetDescription>(names.Count);
        var skipped = new List<string>();
        foreach (var name in names)
        {
            try
            {
                var (level, street) = ReadLevel(resources, name);
                var found = check?.Invoke(name + ".json", level, street, levelConfigs) ?? [];
                if (found.Count > 0) throw new InvalidDataException(string.Join(" ", found));
                streets.Add(street);
                levels.Add((name, level));
            }
            catch (Exception ex) when (skipBroken && ex is InvalidDataException or IOException or UnauthorizedAccessException)
            {
                skipped.Add(ex is InvalidDataException ? ex.Message : $"{name}.json cannot be read: {FileNamesOnly(ex.Message)}");
            }
        }
        return new LevelFiles(levels, streets, levelConfigs, lightConfigs, skipped);
    }

    // The player sees the message: a quoted full path is shortened to its file name.
    private static string FileNamesOnly(string message) =>
        System.Text.RegularExpressions.Regex.Replace(message, "'(/[^']*)'", m => Path.GetFileName(m.Groups[1].Value));

    private static (LevelFile Level, StreetDescription Street) ReadLevel(ResourceStore resources, string name)
    {
        var level = Read<LevelFile>(resources, $"Levels/{name}.json");
        // A missing or broken street is reported against the level that asked for it.
        try { return (level, StreetLibrary.Get(level.Street, resources)); }
        catch (Exception ex) when (ex is InvalidDataException or StreetFormatException)
        {
            throw new InvalidDataException($"{name}.json: field Street: {ex.Message}", ex);
        }
    }

    /// <summary>One scene builder per level, in play order, for <see cref="GameSceneList.Build"/>.</summary>
    public IReadOnlyList<Action<Scene>> SceneBuilders()
    {
        if (Levels.Count == 0) throw new InvalidDataException("No level files were found: the game has nothing to play.");
        var levels = new List<Action<Scene>>(Levels.Count);
        for (var i = 0; i < Levels.Count; i++)
        {
            var (file, street) = (Levels[i].Level, _streets[i]);
            // The next level in order; past the last one the game picks at random and the level prepares its own.
            var next = i + 1 < _streets.Count ? _streets[i + 1] : null;
            levels.Add(_ => LevelBuilder.Build(file, LevelConfigs, LightConfigs, street, next));
        }
        return levels;
    }

    /// <summary>The two shared configs alone, for a level made in play; the store keeps them once read.</summary>
    public static (LevelConfigs Levels, LightConfigs Lights) ReadConfigs(ResourceStore resources) =>
        (Read<LevelConfigs>(resources, "Config/LevelConfigs.json"), Read<LightConfigs>(resources, "Config/LightConfigs.json"));

    private static T Read<T>(ResourceStore resources, string path) where T : class =>
        resources.LoadAsset(path, LevelJson.Parse<T>)
        ?? throw new InvalidDataException($"{Path.GetFileName(path)} is missing: no {path} under {resources.AssetsRoot}.");
}
