using App.Demo;
using App.Tour;
using Host.Headless;
using Host.Raylib.Window;
using Host.Runtime;

namespace App;

public static class Program
{
    public static int Main(string[] args)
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
        // A folder named on the command line is the user's to mend (2); the default one is the environment's (1).
        if (DataDirectoryCheck.Problem(options.DataDirectory ?? Application.DefaultDataDirectory()) is { } folderProblem)
        {
            Console.Error.WriteLine($"whereabouts: {folderProblem}.");
            return options.DataDirectory != null ? 2 : 1;
        }
        if (options.TourDirectory != null) return TourRun.Run(options);
        Action<Host.SceneGraph.Scene>? sample = null;
        if (options.Sample != null && !GameScenes.TryGetSample(options.Sample, out sample))
        {
            Console.Error.WriteLine($"whereabouts: there is no sample named \"{options.Sample}\". Samples: {string.Join(", ", GameScenes.SampleNames)}.");
            return 2;
        }
        // The game's data is read, and the globe's code warmed, while the window opens.
        var registration = sample == null ? GameRegistration.Start() : null;
        if (registration != null) StartupWarmUp.Start();
        if (options.Level is { } wanted && registration != null && LevelProblem(registration, wanted) is { } levelProblem)
        {
            Console.Error.WriteLine($"whereabouts: {levelProblem}");
            return 2;
        }
        InputScript? script = null;
        if (options.ScriptFile != null)
        {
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
            DataDirectory = options.DataDirectory ?? Application.DefaultDataDirectory(),
            Scenes = sample != null ? GameScenes.SampleList() : new Host.Scenes.SceneList(),
            ScenesWhenOpen = registration == null ? null : () => GameScenesWhenRegistered(registration),
            CaptureDirectory = options.CaptureDirectory,
            CaptureFrame = options.CaptureFrame,
            Script = script,
            ExitAfterFrames = options.ExitAfterFrames,
            FrameShown = options.ExitAfterFrames > 0 ? new StartupTimer().FrameShown : null,
            Start = engine => Start(engine, options, sample),
        });
    }

    // Waits for the game data only when a level was asked for, to refuse one past the last.
    private static string? LevelProblem(Task<string?> registration, int level)
    {
        if (registration.Result != null || GameScenes.Game is not { } game) return null;
        var index = GameScenes.LevelBuildIndex(level);
        if (index >= 1 && index < game.Count) return null;
        return $"there is no level {level}: the levels are 1 to {game.Count - 1}.";
    }

    private static Host.Scenes.SceneList? GameScenesWhenRegistered(Task<string?> registration)
    {
        if (registration.Result is { } problem)
        {
            Console.Error.WriteLine($"whereabouts: the game data could not be read: {problem}");
            return null;
        }
        return GameScenes.Game ?? new Host.Scenes.SceneList();
    }

    private static void Start(Engine engine, AppOptions options, Action<Host.SceneGraph.Scene>? sample)
    {
        if (sample != null)
        {
            // Framework samples run from the list, so the menu and Escape can move between them.
            var index = Template.Scripts.Samples.SampleScenes.SceneOf(options.Sample!) is { } scene ? engine.Scenes.List.IndexOf(scene) : -1;
            if (index >= 0) engine.Scenes.LoadNow(index);
            else engine.Scenes.LoadNow(options.Sample!, sample);
            return;
        }
        if (GameScenes.Game is { Count: > 0 } game)
        {
            var index = options.Level is { } level ? GameScenes.LevelBuildIndex(level) : 0;
            // The boot scene sets the frame rate; a direct start at a level skips it.
            if (index != 0) engine.Time.TargetFrameRate = 60;
            if (index < 0 || index >= game.Count)
            {
                Console.Error.WriteLine($"whereabouts: there is no level {options.Level}; starting at the beginning.");
                index = 0;
            }
            engine.Scenes.LoadNow(index);
            return;
        }
        if (options.Level != null) Console.Error.WriteLine("whereabouts: levels are not part of this build yet; showing the demo scene.");
        engine.Scenes.LoadNow(DemoScene.Name, DemoScene.Build);
    }
}
