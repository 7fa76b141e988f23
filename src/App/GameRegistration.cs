using _Project.Scripts.Levels;

namespace App;

/// <summary>Reads the level files and hands the game's scene list and samples to the app.</summary>
public static class GameRegistration
{
    /// <summary>The level files' names without extension, in play order, once registered.</summary>
    public static IReadOnlyList<string> LevelNames { get; private set; } = [];

    /// <summary>Registers on a worker; the task gives null, or the problem that stopped it.</summary>
    public static Task<string?> Start() => Task.Run(() => TryRegister(out var problem) ? null : problem);

    public static bool TryRegister(out string problem)
    {
        problem = "";
        try
        {
            var files = LevelFiles.Load();
            // Build index 0 is the boot scene; level N follows at index N.
            GameScenes.RegisterGame(_Project.Scripts.Levels.GameScenes.Compose(files), level => level);
            LevelNames = files.Levels.Select(l => l.Name).ToList();
            return true;
        }
        catch (Exception ex) when (ex is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException)
        {
            problem = ex.Message;
            return false;
        }
    }
}
