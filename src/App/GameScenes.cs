using _Project.Scripts.Street.Sample;
using Host.SceneGraph;
using Host.Scenes;
using Template.Scripts.Samples;

namespace App;

/// <summary>
/// What the executable can start: the game's scene list (boot scene at build index 0, levels after
/// it) once the game registers it, and named sample scenes.
/// </summary>
public static class GameScenes
{
    private static readonly Dictionary<string, Action<Scene>> Samples = BuildSamples();

    public static SceneList? Game { get; private set; }

    /// <summary>Maps a level number (from 1) to its build index.</summary>
    public static Func<int, int> LevelBuildIndex { get; private set; } = level => level;

    public static IEnumerable<string> SampleNames => Samples.Keys.Order(StringComparer.OrdinalIgnoreCase);

    public static void RegisterGame(SceneList scenes, Func<int, int>? levelBuildIndex = null)
    {
        Game = scenes;
        if (levelBuildIndex != null) LevelBuildIndex = levelBuildIndex;
    }

    public static void RegisterSample(string name, Action<Scene> build) => Samples[name] = build;

    public static bool TryGetSample(string name, out Action<Scene> build) => Samples.TryGetValue(name, out build!);

    /// <summary>
    /// The scene list a sample runs in: the framework's samples and their menu, so Escape can go
    /// back to the menu and the menu can open each sample.
    /// </summary>
    public static SceneList SampleList()
    {
        var list = new SceneList();
        SampleScenes.Register(list);
        return list;
    }

    private static Dictionary<string, Action<Scene>> BuildSamples()
    {
        var samples = new Dictionary<string, Action<Scene>>(StringComparer.OrdinalIgnoreCase)
        {
            ["menu"] = SampleMenuScene.Build,
            [StreetSample.Name] = StreetSample.Build,
            [Template.Scripts.Samples.Globe.GlobeSampleScene.Name] = Template.Scripts.Samples.Globe.GlobeSampleScene.Build,
        };
        foreach (var sample in SampleScenes.All) samples[sample.Option] = sample.Build;
        return samples;
    }
}
