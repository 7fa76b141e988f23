using _Project.Scripts.Levels;
using _Project.Scripts.Street.Sample;
using Host.Resources;
using Host.SceneGraph;
using Host.Scenes;
using Template.Scripts.Levels;
using Template.Scripts.Samples;

namespace App;

/// <summary>
/// The executable put together in one place, before the window opens: the resource store the
/// engine will use, the level files read through it, the game's scene list (boot scene at build
/// index 0, levels after it), and the named sample scenes.
/// </summary>
public sealed class Composition
{
    private static readonly IReadOnlyDictionary<string, Action<Scene>> Samples = BuildSamples();

    private Composition(ResourceStore resources, SceneList scenes, IReadOnlyList<string> levelNames)
    {
        Resources = resources;
        Scenes = scenes;
        LevelNames = levelNames;
    }

    /// <summary>The store the engine reads through; it already holds the level files and streets.</summary>
    public ResourceStore Resources { get; }

    /// <summary>The scenes the engine starts with: the game's (boot scene, then the levels) or the samples'.</summary>
    public SceneList Scenes { get; }

    /// <summary>The level files' names without extension, in play order; empty for a sample run.</summary>
    public IReadOnlyList<string> LevelNames { get; }

    /// <summary>The names `--sample` accepts, in alphabetical order.</summary>
    public static IEnumerable<string> SampleNames => Samples.Keys.Order(StringComparer.OrdinalIgnoreCase);

    /// <summary>Reads the level files; false with the problem when one is missing or broken.</summary>
    public static bool TryForGame(out Composition composition, out string problem)
    {
        var resources = new ResourceStore(null);
        problem = "";
        try
        {
            var files = LevelFiles.Load(resources);
            composition = new Composition(resources, GameSceneList.Build(files.SceneBuilders()), files.Levels.Select(l => l.Name).ToList());
            return true;
        }
        catch (Exception ex) when (ex is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException)
        {
            composition = null!;
            problem = ex.Message;
            return false;
        }
    }

    /// <summary>
    /// The scene list a sample runs in: the framework's samples and their menu, so Escape can go
    /// back to the menu and the menu can open each sample.
    /// </summary>
    public static Composition ForSamples()
    {
        var list = new SceneList();
        SampleScenes.Register(list);
        return new Composition(new ResourceStore(null), list, []);
    }

    /// <summary>Maps a level number (from 1) to its build index.</summary>
    public static int LevelBuildIndex(int level) => level;

    /// <summary>The builder of a named sample scene, any letter case.</summary>
    public static bool TryGetSample(string name, out Action<Scene> build) => Samples.TryGetValue(name, out build!);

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
