/*
 * Puts the boot scene ahead of the caller's level builders, so a level's 1-based number is also
 * its build index, which SceneProgression stores and loads by.
 */
using Host.SceneGraph;
using Host.Scenes;

namespace Whereabouts.Progression.Levels;

/// <summary>Composes the game's scene list: the boot scene at build index 0, then the levels in order.</summary>
public static class GameSceneList
{
    public static SceneList Build(IReadOnlyList<Action<Scene>> levels)
    {
        ArgumentNullException.ThrowIfNull(levels);
        // With the boot scene alone, SceneProgression would log an error and load nothing.
        if (levels.Count == 0)
            throw new ArgumentException("The game needs at least one level scene after the boot scene; no level was given.", nameof(levels));
        var list = new SceneList().Add(BootScene.Name, BootScene.Build);
        // levels[0] becomes "Level 1" at index 1; a null builder throws here, before any list is
        // returned.
        for (var i = 0; i < levels.Count; i++)
            list.Add(LevelName(i + 1), levels[i] ?? throw new ArgumentException($"Level {i + 1} has no scene builder.", nameof(levels)));
        return list;
    }

    public static string LevelName(int level) => $"Level {level}";
}
