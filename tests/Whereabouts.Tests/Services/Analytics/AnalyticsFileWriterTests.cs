/*
 * Checks how level events end up as lines in a JSON file, and how a write that fails is handled.
 * The file tests send events through a JsonLinesAnalyticsKit or straight into an
 * AnalyticsFileWriter, then require Drain to return true before they look at the file or the log,
 * because a result read earlier could miss events still waiting. One test leaves the file out and
 * follows calls from the scene's AnalyticsHandler through its provider into a recording kit. Paths
 * come from a temporary folder that belongs to the test instance and goes away with it.
 */
using System.Text.Json;
using Host.Headless;
using Host.Logging;
using Host.SceneGraph;
using Host.Scheduling;
using Template.Scripts.Services.Analytics;
using Whereabouts.Services.Analytics;
using Whereabouts.Tests.Shell;

namespace Whereabouts.Tests.Services.Analytics;

[Collection("Engine")]
public sealed class AnalyticsFileWriterTests : IDisposable
{
    /// <summary>
    /// Upper limit for a Drain call; the tests assert its result, so a writer that stalls fails the
    /// test instead of hanging it.
    /// </summary>
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(10);
    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void Each_event_becomes_one_json_line_with_name_level_and_clock_time_and_later_kits_append()
    {
        var path = _dir.File(JsonLinesAnalyticsKit.FileName);
        // The clock stands two hours ahead of UTC, so 05:06:07.089 must be written as
        // 03:06:07.089Z.
        var clock = new FixedClock(new DateTimeOffset(2026, 3, 4, 5, 6, 7, 89, TimeSpan.FromHours(2)));
        var kit = new JsonLinesAnalyticsKit(path, clock);
        kit.LevelStarted(1);
        kit.LevelComplete(1);
        kit.LevelFailed(2, score: 7);
        Assert.True(kit.Writer.Drain(Timeout));

        // A second kit on the same path must add its line after the first three, so opening the
        // file may not empty it.
        var again = new JsonLinesAnalyticsKit(path, clock);
        again.LevelRestart(2);
        Assert.True(again.Writer.Drain(Timeout));

        var lines = File.ReadAllLines(path);
        Assert.Equal(new[]
        {
            """{"event":"level_started","level":1,"time":"2026-03-04T03:06:07.089Z"}""",
            """{"event":"level_complete","level":1,"time":"2026-03-04T03:06:07.089Z"}""",
            """{"event":"level_failed","level":2,"score":7,"time":"2026-03-04T03:06:07.089Z"}""",
            """{"event":"level_restart","level":2,"time":"2026-03-04T03:06:07.089Z"}""",
        }, lines);
        foreach (var line in lines) JsonDocument.Parse(line).Dispose();
    }

    [Fact]
    public void A_failing_write_is_logged_once_and_the_caller_goes_on()
    {
        // A directory where the file should be makes every append fail.
        var path = _dir.File("blocked");
        Directory.CreateDirectory(path);
        using var log = Log.Capture();
        var kit = new JsonLinesAnalyticsKit(path, new FixedClock(DateTimeOffset.UnixEpoch));
        // Draining inside the loop makes the events fail one after another, so the single error
        // below shows that repeats stay quiet.
        for (var i = 1; i <= 5; i++)
        {
            kit.LevelStarted(i);
            Assert.True(kit.Writer.Drain(Timeout));
        }
        // Handled counts events that were dealt with, including those whose write failed.
        Assert.Equal(5, kit.Writer.Handled);
        Assert.Single(log.Errors, e => e.Contains("Analytics events could not be written"));
    }

    [Fact]
    public void Given_a_scheduler_a_failing_write_is_reported_when_the_frame_runs_it()
    {
        var path = _dir.File("blocked");
        Directory.CreateDirectory(path);
        using var log = Log.Capture();
        var scheduler = new FrameScheduler();
        var kit = new JsonLinesAnalyticsKit(path, new FixedClock(DateTimeOffset.UnixEpoch), scheduler);
        kit.LevelStarted(1);
        Assert.True(kit.Writer.Drain(Timeout));
        // The failure has already happened here, but its report waits in the scheduler until
        // RunPending.
        Assert.Empty(log.Errors);

        scheduler.RunPending();
        Assert.Single(log.Errors, e => e.Contains("Analytics events could not be written"));
    }

    [Fact]
    public void Many_events_from_the_frame_thread_all_arrive_in_order()
    {
        var path = _dir.File(JsonLinesAnalyticsKit.FileName);
        var kit = new JsonLinesAnalyticsKit(path, new FixedClock(DateTimeOffset.UnixEpoch));
        // The level doubles as a sequence number, so a lost, repeated or swapped event shows up in
        // the comparison.
        for (var i = 0; i < 500; i++) kit.LevelStarted(i);
        Assert.True(kit.Writer.Drain(Timeout));
        var levels = File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement.GetProperty("level").GetInt32());
        Assert.Equal(Enumerable.Range(0, 500), levels);
    }

    [Fact]
    public void The_provider_passes_level_numbers_through_and_custom_events_report_nothing()
    {
        using var host = new HeadlessHost();
        var kit = new RecordingAnalyticsKit();
        host.Engine.Services.Add<IAnalyticsKit>(kit);
        AnalyticsHandler handler = null!;
        host.Load("analytics", _ => handler = new SceneObject("System").AddComponent<AnalyticsHandler>());
        Assert.IsType<BrenfoldProvider>(handler.Provider);
        // This call must leave no entry: the expected list starts with the level start that
        // follows.
        handler.CustomEvent("anything");
        handler.LevelStart(-7);
        handler.LevelFinish(int.MaxValue);
        var brenfold = (BrenfoldProvider)handler.Provider;
        brenfold.FailLevel(3);
        brenfold.Restart(4);
        Assert.Equal(new[] { "level_started -7", $"level_complete {int.MaxValue}", "level_failed 3", "level_restart 4" }, kit.Reports);
    }

    /// <summary>
    /// The count leaves out the event sent once space is back. With 40 bytes free the
    /// level_complete line does not fit, so only the first event stays; with 1000 both later events
    /// fit, which makes 3. The unfinished texts stand for a line cut short before this writer
    /// opened the file.
    /// </summary>
    public static TheoryData<string, long, int> FullDisks => new()
    {
        // what the file held before, bytes free when the second batch is written, whole lines after it
        { "", 0, 1 },
        { "", 10, 1 },
        { "", 40, 1 },
        { "", 1000, 3 },
        { "{\"event\":\"level_sta", 10, 1 },
        { "{\"event\":\"level_sta", 1000, 3 },
    };

    [Theory]
    [MemberData(nameof(FullDisks))]
    public void A_full_disk_leaves_only_whole_lines_and_the_next_event_starts_its_own(string before, long free, int wholeLines)
    {
        var path = _dir.File("events.jsonl");
        File.WriteAllText(path, before);
        // Both lambdas capture this variable, so the test can change the free space while the
        // writer is in use, and written bytes are taken off it.
        var left = long.MaxValue;
        var writer = new AnalyticsFileWriter(path, p => new FullDiskStream(
            new FileStream(p, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read), () => left, n => left -= n));
        var at = DateTimeOffset.UnixEpoch;
        writer.Enqueue(new AnalyticsRecord("level_started", 1, null, at));
        Assert.True(writer.Drain(Timeout));
        using (Log.Capture())
        {
            // Lowered only after the first Drain, so the first event is whole on disk and the
            // limit hits just the next two.
            left = free;
            writer.Enqueue(new AnalyticsRecord("level_complete", 1, 10, at));
            writer.Enqueue(new AnalyticsRecord("level_started", 2, null, at));
            Assert.True(writer.Drain(Timeout));
        }
        left = long.MaxValue;
        writer.Enqueue(new AnalyticsRecord("level_failed", 2, null, at));
        Assert.True(writer.Drain(Timeout));

        var text = File.ReadAllText(path);
        Assert.EndsWith("\n", text);
        // Skipping the earlier text by length requires it to stay in place. After an unfinished
        // line the writer must begin a new one; the empty piece this leaves is dropped.
        var lines = text[before.Length..].Split('\n', StringSplitOptions.RemoveEmptyEntries);
        foreach (var line in lines) JsonDocument.Parse(line).Dispose();
        // The extra one is the level_failed event, written after space returned.
        Assert.Equal(wholeLines + 1, lines.Length);
        Assert.StartsWith("{\"event\":\"level_failed\"", lines[^1]);
    }
}
