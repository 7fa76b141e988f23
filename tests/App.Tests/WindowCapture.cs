using System.Diagnostics;
using Host.Raylib.Window;

namespace App.Tests;

/// <summary>Runs the demo sample in a real window with --capture and hands back the PNG it saved.</summary>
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

    public static PngReader Run(int frame, params string[] scriptLines)
    {
        var work = Directory.CreateTempSubdirectory("whereabouts-window-");
        try
        {
            var args = new List<string>
            {
                Path.Combine(AppContext.BaseDirectory, "Whereabouts.App.dll"),
                // With the game registered, no options start the game; the demo is a sample.
                "--sample", App.Demo.DemoScene.Name,
                "--data-dir", Path.Combine(work.FullName, "data"),
                "--capture", Path.Combine(work.FullName, "capture"),
                "--frames", frame.ToString(System.Globalization.CultureInfo.InvariantCulture),
            };
            if (scriptLines.Length > 0)
            {
                var script = Path.Combine(work.FullName, "input.txt");
                File.WriteAllLines(script, scriptLines);
                args.AddRange(["--script", script]);
            }
            RunApp(work.FullName, args);
            return PngReader.Read(Path.Combine(work.FullName, "capture", $"frame-{frame}.png"));
        }
        finally
        {
            try { work.Delete(recursive: true); }
            catch (IOException) { }
        }
    }
}
