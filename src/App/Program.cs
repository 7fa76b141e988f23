/*
 * Turns the command line into one run of the program and an exit code. Run settles everything that
 * can be refused first: options, one-shot commands, fonts, scenes, folders, the folder lock and
 * the input script. It then hands the scene list to the window host, which calls back into Start
 * to choose the first scene. Exit code 1 means a font, level, pack or game data problem; 2 means a
 * bad option, folder, output or script, or a lock not taken. The order matters, because later
 * steps rely on earlier checks.
 */
using App.Tour;
using Host.Headless;
using Host.Logging;
using Host.Raylib.Window;
using Host.Runtime;
using Template.Scripts.UI.Settings;
using Whereabouts.UI.Settings;

namespace App;

public static class Program
{
    public static int Main(string[] args) => Run(args, null);

    /// <param name="args">The command line.</param>
    /// <param name="resources">The store the game reads through; null reads the shipped files.</param>
    internal static int Run(string[] args, Host.Resources.ResourceStore? resources)
    {
        if (!AppOptions.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine($"whereabouts: {error} Run with --help to see the options.");
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(AppOptions.Usage);
            return 0;
        }
        if (options.Version)
        {
            Console.WriteLine($"whereabouts {BuildVersion.Shown}");
            return 0;
        }
        // Validation and export return here, before the font check and before a data folder is
        // worked out or locked, so neither depends on them.
        if (options.Validate) return Validate.ValidateRun.Run(Console.Out);
        if (options.ExportPack is { } export) return PackCommands.Export(export.Folder, export.File);
        // The native rasteriser would crash on a font cut short; checked here, it is one line.
        if (Host.Raylib.Ui.InterfaceFonts.Problem() is { } fontProblem)
        {
            Console.Error.WriteLine($"whereabouts: {fontProblem}.");
            return 1;
        }
        // Stays null unless a sample was asked for, and an unknown name ends the run. From here
        // on, a null test on it tells a game run from a sample run.
        Action<Host.SceneGraph.Scene>? sample = null;
        if (options.Sample != null && !Composition.TryGetSample(options.Sample, out sample))
        {
            Console.Error.WriteLine($"whereabouts: there is no sample named \"{options.Sample}\". Samples: {string.Join(", ", Composition.SampleNames)}.");
            return 2;
        }
        // The game's files are read and checked before anything is written or the window opens;
        // the engine reads through the same store.
        Composition? composition = null;
        // Picks the source of the scenes: an edit file wins over a pack, and a pack over the
        // shipped game. Samples, tours and played levels leave composition null here unless one of
        // the first two is set.
        if (options.EditFile != null)
        {
            if (!EditComposition.TryFor(options.EditFile, out var editScenes, out var editProblem))
            {
                Console.Error.WriteLine($"whereabouts: {options.EditFile} could not be read: {editProblem}");
                return 1;
            }
            composition = Composition.ForEdit(editScenes);
        }
        else if (options.PackId != null)
        {
            // The pack is looked up under the base data folder. This has to use that folder, not
            // the pack's own progress folder that dataDirectory is switched to further down.
            if (!EditComposition.TryForPack(options.DataDirectory ?? Application.DefaultDataDirectory(), options.PackId, out var packScenes, out var packProblem))
            {
                Console.Error.WriteLine($"whereabouts: {packProblem}");
                return 1;
            }
            composition = Composition.ForEdit(packScenes);
        }
        else if (sample == null && options.TourDirectory == null && options.PlayLevels == null)
        {
            if (!Composition.TryForGame(out composition, out var problem, resources))
            {
                Console.Error.WriteLine($"whereabouts: the game data could not be read: {problem}");
                return 1;
            }
            // A level left out is only a warning; the game still starts with the remaining ones.
            foreach (var skipped in composition.Skipped) Log.Warning($"Level left out: {skipped}");
        }
        // Wherever the folder comes from (--data-dir, XDG_DATA_HOME or HOME), it is the user's to mend.
        var dataDirectory = options.DataDirectory ?? Application.DefaultDataDirectory();
        // A pack's money, progress and record are its own: the shipped campaign's stay untouched.
        if (options.PackId != null) dataDirectory = Path.Combine(Whereabouts.Game.Packs.PackCampaign.FolderOf(dataDirectory, options.PackId), Whereabouts.Game.Packs.PackCampaign.ProgressFolder);
        // Checks the final folder, which for a pack is its progress folder.
        if (DataDirectoryCheck.Problem(dataDirectory) is { } folderProblem)
        {
            Console.Error.WriteLine($"whereabouts: {folderProblem}.");
            return 2;
        }
        if (OutputCheck.Problem(options) is { } outputProblem)
        {
            Console.Error.WriteLine($"whereabouts: {outputProblem}.");
            return 2;
        }
        // Held until Run returns, so it covers an import, a tour or the window's whole life. A
        // null result means the lock was not taken, and nothing below may run without it.
        using var folderLock = DataFolderLock.TryTake(dataDirectory, out var lockProblem);
        if (folderLock == null)
        {
            Console.Error.WriteLine($"whereabouts: {lockProblem}.");
            return 2;
        }
        if (options.ImportPack != null) return PackCommands.Import(options.ImportPack, dataDirectory);
        if (options.TourDirectory != null || options.PlayLevels != null) return TourRun.Run(options);
        // Only a sample run can still be null here: the other sources have filled it in, and tours
        // and played levels have returned.
        composition ??= Composition.ForSamples();
        if (sample == null && options.Level is { } wanted)
        {
            var index = Composition.LevelBuildIndex(wanted);
            // Scene 0 is the boot scene, so it is no level. With 11 scenes, indices 1 to 10 pass
            // and 11 is refused, before the window opens.
            if (index < 1 || index >= composition.Scenes.Count)
            {
                Console.Error.WriteLine($"whereabouts: there is no level {wanted}: the levels are 1 to {composition.Scenes.Count - 1}.");
                return 2;
            }
        }
        InputScript? script = null;
        if (options.ScriptFile != null)
        {
            // Read before the window opens, so a missing or malformed script ends as one line and
            // exit code 2.
            try { script = InputScriptFile.Read(options.ScriptFile); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or FormatException)
            {
                Console.Error.WriteLine($"whereabouts: input script {options.ScriptFile}: {ex.Message}");
                return 2;
            }
        }

        return WindowHost.Run(new WindowOptions
        {
            Width = options.Width,
            Height = options.Height,
            Fullscreen = options.Fullscreen,
            IconFile = AppIcon.WindowIconFile,
            DataDirectory = dataDirectory,
            Scenes = composition.Scenes,
            Resources = composition.Resources,
            Drivers = WindowDrivers.For(options, script),
            Start = engine => Start(engine, options, sample),
        });
    }

    /// <summary>
    /// Chooses the first scene once the engine exists. The first match wins: sample, daily run,
    /// challenge, then a level or the boot scene.
    /// </summary>
    private static void Start(Engine engine, AppOptions options, Action<Host.SceneGraph.Scene>? sample)
    {
        // Comes first because the daily and challenge branches look services up on the engine.
        Composition.InstallServices(engine);
        if (sample != null)
        {
            // Framework samples run from the list, so the menu and Escape can move between them.
            var index = Template.Scripts.Samples.SampleScenes.SceneOf(options.Sample!) is { } scene ? engine.Scenes.List.IndexOf(scene) : -1;
            // An index of -1 means the sample has no scene in the list; it is then loaded by name
            // from its own build action.
            if (index >= 0) engine.Scenes.LoadNow(index);
            else engine.Scenes.LoadNow(options.Sample!, sample);
            return;
        }
        if (engine.Scenes.List is { Count: > 0 } game)
        {
            // With the boot scene alone there is no level to draw from, so a daily request falls
            // through to the ordinary start.
            if (options.Daily is { } day && game.Count > 1)
            {
                // The count passed leaves out the boot scene: 21 scenes give 20 levels.
                var run = engine.Services.Get<Whereabouts.Progression.Daily.DailyRuns>().Begin(day, game.Count - 1, countsAsToday: false);
                engine.Time.TargetFrameRate = 60;
                engine.Scenes.LoadNow(run.Current);
                return;
            }
            if (options.Challenge is { } challenge)
            {
                var explore = engine.Services.Get<Whereabouts.Game.Explore.ExplorePlay>();
                // A null result means no challenge began, and the ordinary start below takes over.
                if (explore.Begin(challenge.Settings, challenge.Seed) != null)
                {
                    engine.Time.TargetFrameRate = 60;
                    var (name, build) = explore.CurrentScene();
                    engine.Scenes.LoadNow(name, build);
                    return;
                }
            }
            // A requested level comes first, then scene 1 for an edit file. A pack without a level
            // starts at 0, like the game.
            var index = options.Level is { } level ? Composition.LevelBuildIndex(level) : options.EditFile != null ? 1 : 0;
            // The boot scene sets the frame rate; a direct start at a level skips it.
            if (index != 0) engine.Time.TargetFrameRate = 60;
            // Run has already checked a requested level against the composition; this guards the
            // engine's own list, so LoadNow gets an index inside it.
            if (index < 0 || index >= game.Count)
            {
                Console.Error.WriteLine($"whereabouts: there is no level {options.Level}; starting at the beginning.");
                index = 0;
            }
            engine.Scenes.LoadNow(index);
            return;
        }
        // Reached when the scene list is null or empty and no sample was chosen.
        Console.Error.WriteLine("whereabouts: this build has no levels to play.");
        engine.Application.Quit();
    }
}
