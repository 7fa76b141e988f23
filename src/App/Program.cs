using App.Demo;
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
        Action<Host.SceneGraph.Scene>? sample = null;
        if (options.Sample != null && !GameScenes.TryGetSample(options.Sample, out sample))
        {
            Console.Error.WriteLine($"whereabouts: there is no sample named \"{options.Sample}\". Samples: {string.Join(", ", GameScenes.SampleNames)}.");
            return 2;
        }
        InputScript? script = null;
        if (options.ScriptFile != null)
        {
            try { script = InputScriptFile.Parse(File.ReadLines(options.ScriptFile)); }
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
            Scenes = GameScenes.Game ?? new Host.Scenes.SceneList(),
            CaptureDirectory = options.CaptureDirectory,
            CaptureFrame = options.CaptureFrame,
            Script = script,
            Start = engine => Start(engine, options, sample),
        });
    }

    private static void Start(Engine engine, AppOptions options, Action<Host.SceneGraph.Scene>? sample)
    {
        if (sample != null)
        {
            engine.Scenes.LoadNow(options.Sample!, sample);
            return;
        }
        if (GameScenes.Game is { Count: > 0 } game)
        {
            var index = options.Level is { } level ? GameScenes.LevelBuildIndex(level) : 0;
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
