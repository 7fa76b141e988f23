using App.Validate;
using Globe.Geodata;
using Host.Headless;
using Host.Resources;
using Host.Runtime;
using Host.SceneGraph;
using Host.Scenes;
using Template.Scripts.Levels;
using Template.Scripts.Samples;
using Template.Scripts.Services.Analytics;
using Whereabouts.Game.Levels;
using Whereabouts.Progression.Daily;
using Whereabouts.Progression.Hints;
using Whereabouts.Progression.Levels;
using Whereabouts.Progression.Record;
using Whereabouts.Samples.Street;
using Whereabouts.Services.Analytics;
using Whereabouts.UI.Notices;

namespace App;

/// <summary>
/// The executable put together in one place, before the window opens: the resource store the
/// engine will use, the level files read through it, the game's scene list (boot scene at build
/// index 0, levels after it), and the named sample scenes.
/// </summary>
public sealed class Composition
{
    private static readonly IReadOnlyDictionary<string, Action<Scene>> Samples = BuildSamples();

    private Composition(ResourceStore resources, SceneList scenes, IReadOnlyList<string> levelNames, IReadOnlyList<string>? skipped = null)
    {
        Resources = resources;
        Scenes = scenes;
        LevelNames = levelNames;
        Skipped = skipped ?? [];
    }

    /// <summary>The store the engine reads through; it already holds the level files and streets.</summary>
    public ResourceStore Resources { get; }

    /// <summary>
    /// Makes the game's process services for the window's engine, before its first scene: the record
    /// of play in the data directory, the analytics lines beside it, the daily runs, the street
    /// prefetch, which prepares the next level's street on the thread pool, and the Explore run, which makes its next street there. Every scene's container
    /// hands them out from there.
    /// </summary>
    public static void InstallServices(Engine engine)
    {
        var services = engine.Services;
        services.Add(PlayRecords.Open(engine, TimeProvider.System));
        services.Add<IAnalyticsKit>(JsonLinesAnalyticsKit.ForEngine(engine, TimeProvider.System));
        services.Add(new DailyRuns());
        Action<Action> pool = work => ThreadPool.UnsafeQueueUserWorkItem(_ => work(), null);
        var prefetch = new StreetPrefetch(engine.Scheduler, pool);
        services.Add(prefetch);
        services.Add(new Whereabouts.Game.Explore.ExplorePlay(engine.Resources, engine.Scheduler, pool, prefetch));
    }

    /// <summary>The scenes the engine starts with: the game's (boot scene, then the levels) or the samples'.</summary>
    public SceneList Scenes { get; }

    /// <summary>The level files' names without extension, in play order; empty for a sample run.</summary>
    public IReadOnlyList<string> LevelNames { get; }

    /// <summary>One message per level file left out of <see cref="Scenes"/>, naming the file and the field.</summary>
    public IReadOnlyList<string> Skipped { get; }

    /// <summary>The names `--sample` accepts, in alphabetical order.</summary>
    public static IEnumerable<string> SampleNames => Samples.Keys.Order(StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// Reads the configs, the geography, the level files and their streets, and checks each level's
    /// fields and answer against the globe that will judge it. False with the problem when a config or the geography is broken,
    /// or no level is left; a broken level is left out (the later ones move up a number) and named
    /// in <see cref="Skipped"/>, and each level scene's start menu shows the list until dismissed.
    /// </summary>
    /// <param name="resources">The store to read through; null reads the shipped files.</param>
    public static bool TryForGame(out Composition composition, out string problem, ResourceStore? resources = null)
    {
        resources ??= new ResourceStore(null);
        problem = "";
        try
        {
            // A globe logs a broken geography and carries on half empty; read here, it stops start-up.
            var geography = new GlobeData { countriesResource = GeodataResource.Countries50 };
            geography.ReadCountriesPackedString(resources);
            geography.ReadCitiesPackedString(resources);
            // Read at the first level it would stop the game there; read here, it stops start-up in one line.
            HintPrices.Load(resources);
            LevelFiles files;
            // The level scenes' globe reads the same countries, so the store's parse is reused.
            using (var host = new HeadlessHost(resources: resources))
            {
                var globe = ValidationGlobe.Create(host, GeodataResource.Countries50);
                // The street-sight checks (camera, clues in view) would add about 0.4 s to the first
                // frame; they run in --validate and the tests. Here: fields, answer on the globe, street read.
                files = LevelFiles.LoadPlayable(resources, (file, level, street, configs) => LevelValidator.Check(file, level, null, configs, globe) is { Count: > 0 } found
                    ? found
                    : ClueObjects.Check(file, level, street));
            }
            if (files.Levels.Count == 0 && files.Skipped.Count > 0)
                throw new InvalidDataException($"No level could be loaded: {string.Join(" ", files.Skipped)}");
            var levels = files.SceneBuilders();
            if (files.Skipped.Count > 0) levels = WithNotice(levels, new SkippedLevels(files.Skipped));
            composition = new Composition(resources, GameSceneList.Build(levels), files.Levels.Select(l => l.Name).ToList(), files.Skipped);
            return true;
        }
        catch (Exception ex) when (ex is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException or GeodataFormatException)
        {
            composition = null!;
            problem = ex.Message;
            return false;
        }
    }

    // Each level scene's start menu carries the notice; the shared list remembers a dismissal.
    private static List<Action<Scene>> WithNotice(IReadOnlyList<Action<Scene>> levels, SkippedLevels skipped) =>
        levels.Select(build => (Action<Scene>)(scene =>
        {
            build(scene);
            SkippedLevelsNotice.AddTo(scene, skipped);
        })).ToList();

    /// <summary>The scene list of --edit or --pack: the boot scene and the levels given.</summary>
    public static Composition ForEdit(SceneList scenes) => new(new ResourceStore(null), scenes, []);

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
