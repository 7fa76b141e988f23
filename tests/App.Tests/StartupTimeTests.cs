using App;

namespace App.Tests;

/// <summary>The executable's timed start: it quits by itself, says when the first level showed, and whether it has sound.</summary>
[Collection("Engine")]
public sealed class StartupTimeTests
{
    private static bool NoSoundOutput()
    {
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") ?? "";
        return OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd")
            && !File.Exists(Path.Combine(runtime, "pulse", "native")) && !File.Exists(Path.Combine(runtime, "pipewire-0"));
    }

    [SkippableFact]
    public void Exit_after_frames_quits_with_0_and_logs_when_the_first_level_frame_showed()
    {
        WindowCapture.SkipWithoutDisplay();
        var work = Directory.CreateTempSubdirectory("whereabouts-startup-");
        try
        {
            var (_, _, output) = WindowCapture.RunApp(work.FullName,
            [
                Path.Combine(AppContext.BaseDirectory, "Whereabouts.App.dll"),
                "--data-dir", Path.Combine(work.FullName, "data"),
                "--exit-after-frames", "8",
            ]);
            var line = Assert.Single(output.Split('\n'), l => l.Contains(StartupTimer.Prefix));
            Assert.Matches(@"after \d+ ms \(scene ""Level 1""\)", line);
            // Without a sound card or server the game says so once and runs silent; with one, it says nothing.
            var audioLines = output.Split('\n').Count(l => l.Contains(Host.Raylib.Audio.RaylibAudio.NoDeviceMessage));
            Assert.Equal(NoSoundOutput() ? 1 : 0, audioLines);
        }
        finally
        {
            try { work.Delete(recursive: true); }
            catch (IOException) { }
        }
    }
}
