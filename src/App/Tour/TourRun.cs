using Host.Raylib.Window;

namespace App.Tour;

/// <summary>
/// The --tour and --play-levels runs: the game's levels in a window played by the tour driver,
/// with preferences kept apart.
/// </summary>
public static class TourRun
{
    public static int Run(AppOptions options)
    {
        if (!Composition.TryForGame(out var composition, out var problem))
        {
            Console.Error.WriteLine($"whereabouts: the game data could not be read: {problem}");
            return 1;
        }
        var plan = PlanOf(options);
        if (plan.PictureDirectory != null)
        {
            try { Directory.CreateDirectory(plan.PictureDirectory); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"whereabouts: the tour folder {plan.PictureDirectory} cannot be made: {ex.Message}");
                return 2;
            }
        }
        // A fresh data folder, so the tour neither reads nor changes the player's progress and money.
        var scratch = options.DataDirectory == null ? Path.Combine(Path.GetTempPath(), $"whereabouts-tour-{Environment.ProcessId}") : null;
        var driver = new TourDriver(plan, composition.LevelNames);
        var drivers = new List<IWindowDriver> { new ScriptDriver(driver.Input), driver };
        if (options.ExitAfterFrames > 0) drivers.Add(new ExitAfterFramesDriver(options.ExitAfterFrames));
        // Last, so its end of the frame's work comes after every other driver's.
        if (options.FrameLogFile != null) drivers.Add(new FrameLogDriver(options.FrameLogFile, new GameStateName().Of, _ => driver.LastStepMs));
        int code;
        try
        {
            code = WindowHost.Run(new WindowOptions
            {
                Width = options.Width,
                Height = options.Height,
                Fullscreen = options.Fullscreen,
                DataDirectory = options.DataDirectory ?? scratch!,
                Scenes = composition.Scenes,
                Resources = composition.Resources,
                Drivers = drivers,
                // The driver loads the boot scene on its first frame; the start only makes the services.
                Start = Composition.InstallServices,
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
        if (plan.PictureDirectory != null)
            Console.WriteLine($"Tour: {composition.LevelNames.Count} levels, {driver.Saved.Count} pictures in {plan.PictureDirectory}.");
        else
            Console.WriteLine($"Played {driver.Finished} of {plan.Levels} levels: {driver.Won} won, {driver.Lost} missed.");
        foreach (var failure in driver.Failures) Console.Error.WriteLine($"whereabouts: tour: {failure}");
        // 0 only when every level was played to its end.
        var complete = driver.Failures.Count == 0 && (plan.PictureDirectory != null || driver.Finished == plan.Levels);
        return code != 0 ? code : complete ? 0 : 1;
    }

    /// <summary>The tour the command line asks for: pictures with --tour, a player's levels with --play-levels.</summary>
    public static TourPlan PlanOf(AppOptions options) =>
        options.PlayLevels is { } levels ? TourPlan.Play(levels)
        : TourPlan.Pictures(options.TourDirectory ?? throw new ArgumentException("Neither --tour nor --play-levels was given.", nameof(options)));
}
