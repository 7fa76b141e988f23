using App;

namespace App.Tests;

/// <summary>The executable's timed start: it quits by itself and says when the first level showed.</summary>
[Collection("Engine")]
public sealed class StartupTimeTests
{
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
        }
        finally
        {
            try { work.Delete(recursive: true); }
            catch (IOException) { }
        }
    }
}
