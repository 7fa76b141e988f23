using System.Diagnostics;
using Host.Headless;
using Host.Raylib.Window;
using TestSupport.Fixtures;

namespace App.Tests;

/// <summary>Runs window drawing for the tests: the app in a child process, or the fixture scene in this one.</summary>
internal static class WindowCapture
{
    public static void SkipWithoutDisplay() =>
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) &&
                string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")),
            "No display: set DISPLAY or run the tests under xvfb-run (as .ci/run does) to run the window tests.");

    /// <summary>
    /// Runs the executable in a folder with the given arguments (the dll first); skips when no window
    /// can be opened, fails unless it exits with 0. Gives the exit code, standard error and output.
    /// </summary>
    public static (int ExitCode, string Errors, string Output) RunApp(string folder, IReadOnlyList<string> args)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, WorkingDirectory = folder };
        foreach (var a in args) info.ArgumentList.Add(a);
        using var process = Process.Start(info)!;
        var stderr = process.StandardError.ReadToEndAsync();
        var stdout = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(90)))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("The window run did not end within 90 s.");
        }
        var errors = stderr.Result;
        Skip.If(process.ExitCode == 1 && errors.Contains(WindowHost.NoWindowMessage), $"No window could be opened here: {errors.Trim()}");
        Assert.True(process.ExitCode == 0, $"exit code {process.ExitCode}\n{errors}\n{stdout.Result}");
        return (process.ExitCode, errors, stdout.Result);
    }

    /// <summary>
    /// Draws the fixture scene in a real window, playing the script lines, and gives frame
    /// <paramref name="frame"/> as saved by the capture driver. Skips when no window can be opened.
    /// </summary>
    public static PngReader Run(int frame, params string[] scriptLines)
    {
        var work = Directory.CreateTempSubdirectory("whereabouts-window-");
        var errors = new StringWriter();
        var stderr = Console.Error;
        try
        {
            var capture = Path.Combine(work.FullName, "capture");
            var drivers = new List<IWindowDriver>();
            if (scriptLines.Length > 0) drivers.Add(new ScriptDriver(App.InputScriptFile.Parse(scriptLines)));
            drivers.Add(new CaptureDriver(capture, frame));
            Console.SetError(errors);
            var code = WindowHost.Run(new WindowOptions
            {
                DataDirectory = Path.Combine(work.FullName, "data"),
                Drivers = drivers,
                Start = engine => engine.Scenes.LoadNow(RendererFixtureScene.Name, RendererFixtureScene.Build),
            });
            Console.SetError(stderr);
            Skip.If(code == 1 && errors.ToString().Contains(WindowHost.NoWindowMessage), $"No window could be opened here: {errors.ToString().Trim()}");
            Assert.True(code == 0, $"exit code {code}\n{errors}");
            return PngReader.Read(Path.Combine(capture, $"frame-{frame}.png"));
        }
        finally
        {
            Console.SetError(stderr);
            try { work.Delete(recursive: true); }
            catch (IOException) { }
        }
    }
}
