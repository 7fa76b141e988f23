/*
 * Runs the fixture scene in a real window with two drivers, one that ends the run after a fixed
 * number of frames and one that writes a tab-separated log. The file is then read back and checked
 * line by line, with columns looked up by their header name so that their order may change. The
 * work folder holds both the app's data and the log, and is deleted at the end.
 */
using Host.Raylib.Window;
using TestSupport.Fixtures;

namespace App.Tests;

/// <summary>The frame log of a real window run: one line per shown frame, in order, after its header.</summary>
[Collection(WindowCollection.Name)]
public sealed class FrameLogTests
{
    [SkippableFact]
    public void Every_shown_frame_gets_one_line_with_its_state_and_counters()
    {
        WindowCapture.SkipWithoutDisplay();
        const int frames = 40;
        var work = Directory.CreateTempSubdirectory("whereabouts-frame-log-");
        try
        {
            var log = Path.Combine(work.FullName, "frames.tsv");
            var code = WindowHost.Run(new WindowOptions
            {
                DataDirectory = Path.Combine(work.FullName, "data"),
                Drivers = [new ExitAfterFramesDriver(frames), new FrameLogDriver(log, _ => "Resting")],
                Start = engine => engine.Scenes.LoadNow(RendererFixtureScene.Name, RendererFixtureScene.Build),
            });
            // Exit code 1 with no log file is taken as a window that did not open, which skips the
            // test; with a log present, the same code fails the next assertion.
            Skip.If(code == 1 && !File.Exists(log), "No window could be opened here.");
            Assert.Equal(0, code);

            var lines = File.ReadAllLines(log);
            Assert.Equal(FrameLogDriver.Header, lines[0]);
            Assert.Equal(frames + 1, lines.Length);
            var columns = lines[0].Split('\t');
            long allocated = 0;
            for (var i = 1; i < lines.Length; i++)
            {
                var cells = lines[i].Split('\t');
                Assert.Equal(columns.Length, cells.Length);
                Assert.Equal((i - 1).ToString(), cells[0]);
                Assert.Equal("Resting", cells[Array.IndexOf(columns, "state")]);
                Assert.True(double.Parse(cells[Array.IndexOf(columns, "interval_ms")]) >= 0);
                var now = long.Parse(cells[Array.IndexOf(columns, "allocated_bytes")]);
                Assert.True(now >= allocated, $"line {i}: allocated bytes went down");
                allocated = now;
                Assert.True(long.Parse(cells[Array.IndexOf(columns, "rss_kib")]) > 0);
            }
        }
        finally
        {
            try { work.Delete(recursive: true); }
            catch (IOException) { }
        }
    }
}
