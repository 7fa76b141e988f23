using Host.Headless;
using Host.Raylib.Window;

namespace App;

/// <summary>The window drivers the command line asks for: capture, input script, frame budget, frame log and their logs.</summary>
public static class WindowDrivers
{
    public static IReadOnlyList<IWindowDriver> For(AppOptions options, InputScript? script)
    {
        var drivers = new List<IWindowDriver>();
        if (script != null) drivers.Add(new ScriptDriver(script));
        if (options.CaptureDirectory != null)
        {
            drivers.Add(new CaptureDriver(options.CaptureDirectory, options.CaptureFrame));
            drivers.Add(new FrameStatsDriver());
        }
        if (options.ExitAfterFrames > 0)
        {
            drivers.Add(new StartupTimer());
            drivers.Add(new ExitAfterFramesDriver(options.ExitAfterFrames));
        }
        // Last, so its end of the frame's work comes after every other driver's.
        if (options.FrameLogFile != null) drivers.Add(new FrameLogDriver(options.FrameLogFile, new GameStateName().Of));
        return drivers;
    }
}
