using Host.Raylib.Window;

namespace App.Tour;

/// <summary>The --tour run: the game's levels in a window played by the tour driver, with preferences kept apart.</summary>
public static class TourRun
{
    public static int Run(AppOptions options)
    {
        if (!Composition.TryForGame(out var composition, out var problem))
        {
            Console.Error.WriteLine($"whereabouts: the game data could not be read: {problem}");
            return 1;
        }
        try { Directory.CreateDirectory(options.TourDirectory!); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"whereabouts: the tour folder {options.TourDirectory} cannot be made: {ex.Message}");
            return 2;
        }
        // A fresh data folder, so the tour neither reads nor changes the player's progress and money.
        var scratch = options.DataDirectory == null ? Path.Combine(Path.GetTempPath(), $"whereabouts-tour-{Environment.ProcessId}") : null;
        var driver = new TourDriver(options.TourDirectory!, composition.LevelNames);
        int code;
        try
        {
            composition.PrepareStreetsOffThread();
            code = WindowHost.Run(new WindowOptions
            {
                Width = options.Width,
                Height = options.Height,
                Fullscreen = options.Fullscreen,
                DataDirectory = options.DataDirectory ?? scratch!,
                Scenes = composition.Scenes,
                Resources = composition.Resources,
                Drivers = options.FrameLogFile == null
                    ? [new ScriptDriver(driver.Input), driver]
                    : [new ScriptDriver(driver.Input), driver, new FrameLogDriver(options.FrameLogFile, new GameStateName().Of)],
                // The driver loads the boot scene on its first frame.
                Start = _ => { },
            });
        }
        finally
        {
            if (scratch != null)
            {
                try { Directory.Delete(scratch, recursive: true); }
                catch (IOException) { }
            }
        }
        Console.WriteLine($"Tour: {composition.LevelNames.Count} levels, {driver.Saved.Count} pictures in {options.TourDirectory}.");
        foreach (var failure in driver.Failures) Console.Error.WriteLine($"whereabouts: tour: {failure}");
        return code != 0 ? code : driver.Failures.Count > 0 ? 1 : 0;
    }
}
