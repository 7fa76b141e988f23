using Host.SceneGraph;
using Host.Scenes;
using Template.Scripts.Levels;

namespace _Project.Scripts.Levels;

/// <summary>The game's scene list: the boot scene at build index 0, then one scene per level file.</summary>
public static class GameScenes
{
    public const string BootSceneName = BootScene.Name;

    public static SceneList Compose(LevelFiles files)
    {
        if (files.Levels.Count == 0) throw new InvalidDataException("No level files were found: the game has nothing to play.");
        var levels = new List<Action<Scene>>(files.Levels.Count);
        foreach (var (_, level) in files.Levels)
        {
            var file = level;
            levels.Add(_ => LevelBuilder.Build(file, files.LevelConfigs, files.LightConfigs));
        }
        return GameSceneList.Build(levels);
    }
}
