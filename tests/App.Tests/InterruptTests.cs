/*
 * Runs the built game as a child process and judges it by its exit code, error output and files. A
 * separate process is needed because the signal would otherwise hit the test runner. Both tests
 * skip without a display, work in a temporary folder deleted at the end, and limit their waits so
 * a hanging game fails the test.
 */
using System.Diagnostics;

namespace App.Tests;

/// <summary>A signal ends the running game through its normal way out, with the last write done.</summary>
[Collection(WindowCollection.Name)]
public sealed class InterruptTests
{
    [SkippableTheory]
    [InlineData("TERM")]
    [InlineData("INT")]
    [InlineData("HUP")]
    public async Task A_signal_ends_the_run_after_its_last_write(string signal)
    {
        WindowCapture.SkipWithoutDisplay();
        var work = Directory.CreateTempSubdirectory("whereabouts-signal-").FullName;
        try
        {
            var log = Path.Combine(work, "frames.tsv");
            var info = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, WorkingDirectory = work };
            foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "Whereabouts.App.dll"), "--data-dir", Path.Combine(work, "data"), "--frame-log", log, "--level", "2" })
                info.ArgumentList.Add(a);
            using var process = Process.Start(info)!;
            // Both output streams are read in the background from the start; a full pipe that
            // nobody empties would block the game.
            var errors = process.StandardError.ReadToEndAsync();
            _ = process.StandardOutput.ReadToEndAsync();
            // The frame loop runs once the log has frames in it.
            var running = SpinWait.SpinUntil(() => process.HasExited || (File.Exists(log) && File.ReadLines(log).Skip(5).Any()), TimeSpan.FromSeconds(60));
            // The wait also ends when the process exits, so reaching this line is not enough: the
            // game must still be alive, with at least six lines in its log.
            Assert.True(running && !process.HasExited, $"the game did not reach its frame loop: {(process.HasExited ? await errors : "timed out")}");

            using (var kill = Process.Start("kill", ["-" + signal, process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])) kill.WaitForExit();
            Assert.True(process.WaitForExit(TimeSpan.FromSeconds(10)), "the game did not end after the signal");

            // A process killed by an unhandled signal reports a code other than 0, so 0 means the
            // game caught it and ended by itself.
            Assert.True(process.ExitCode == 0, $"exit code {process.ExitCode}: {await errors}");
            // The shutdown ran: the record of play was written on the way out.
            Assert.True(File.Exists(Path.Combine(work, "data", "record.sav")));
        }
        finally { Directory.Delete(work, recursive: true); }
    }

    [SkippableFact]
    public async Task A_frame_log_on_a_full_disk_fails_the_run_in_one_line()
    {
        WindowCapture.SkipWithoutDisplay();
        var work = Directory.CreateTempSubdirectory("whereabouts-full-").FullName;
        try
        {
            var info = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, WorkingDirectory = work };
            // On Linux every write to /dev/full fails as if the disk were full. The frame limit
            // ends the run even if that failure went unnoticed, and the exit code would then give
            // it away.
            foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "Whereabouts.App.dll"), "--data-dir", Path.Combine(work, "data"), "--frame-log", "/dev/full", "--exit-after-frames", "20" })
                info.ArgumentList.Add(a);
            using var process = Process.Start(info)!;
            var errors = process.StandardError.ReadToEndAsync();
            _ = process.StandardOutput.ReadToEndAsync();
            await process.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(90));

            Assert.Equal(1, process.ExitCode);
            Assert.Equal("whereabouts: the frame log could not be written: No space left on device : '/dev/full'.", (await errors).Trim());
        }
        finally { Directory.Delete(work, recursive: true); }
    }
}
