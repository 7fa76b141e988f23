using _Project.Scripts.StandIns;
using Host.Logging;
using Host.SceneGraph;
using Host.Scenes;

namespace _Project.Scripts.Levels;

/// <summary>The game's scene list: the boot scene at build index 0, then one scene per level file.</summary>
public static class GameScenes
{
    public const string BootSceneName = "Boot";

    /// <param name="startLevel">The level (1 for the first) the boot scene opens; out-of-range values open level 1.</param>
    public static SceneList Compose(LevelFiles files, int startLevel = 1)
    {
        if (files.Levels.Count == 0) throw new InvalidDataException("No level files were found: the game has nothing to play.");
        if (startLevel < 1 || startLevel > files.Levels.Count)
        {
            Log.Warning($"Level {startLevel} does not exist (there are {files.Levels.Count}); starting at level 1.");
            startLevel = 1;
        }
        var list = new SceneList();
        var buildIndex = startLevel;
        list.Add(BootSceneName, _ => new SceneObject("Boot").AddComponent(new BootLoader { levelBuildIndex = buildIndex }));
        foreach (var (name, level) in files.Levels)
        {
            var file = level;
            list.Add(name, _ => LevelBuilder.Build(file, files.LevelConfigs, files.LightConfigs));
        }
        return list;
    }
}
