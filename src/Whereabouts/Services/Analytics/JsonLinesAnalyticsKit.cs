using Host.Runtime;
using Host.Scheduling;

namespace Whereabouts.Services.Analytics;

/// <summary>
/// Stands in for the publisher's kit: each event becomes one JSON line in a file, appended off
/// the frame loop. The event time comes from the given clock.
/// </summary>
public sealed class JsonLinesAnalyticsKit : IAnalyticsKit, ILevelDetailsSink
{
    public const string FileName = "analytics.jsonl";

    private readonly TimeProvider _clock;

    /// <param name="path">The file the lines are appended to.</param>
    /// <param name="clock">Stamps each event.</param>
    /// <param name="reports">Where a failed write is reported; null logs it from the worker.</param>
    public JsonLinesAnalyticsKit(string path, TimeProvider clock, FrameScheduler? reports = null)
    {
        _clock = clock;
        Writer = new AnalyticsFileWriter(path, reports);
    }

    /// <summary>
    /// The engine's kit: lines in its data directory, failures reported on its frame loop, and the
    /// pending lines waited for (a second at most) when it shuts down.
    /// </summary>
    public static JsonLinesAnalyticsKit ForEngine(Engine engine, TimeProvider clock)
    {
        var kit = new JsonLinesAnalyticsKit(Path.Combine(engine.Application.DataDirectory, FileName), clock, engine.Scheduler);
        engine.ShuttingDown += () => kit.Writer.Drain(TimeSpan.FromSeconds(1));
        return kit;
    }

    public AnalyticsFileWriter Writer { get; }

    /// <summary>Added to every level event from now on; none leaves the lines as they were.</summary>
    public LevelDetails? Details { get; set; }

    public void LevelStarted(int level, int? score = null) => Report("level_started", level, score);

    public void LevelComplete(int level, int? score = null) => Report("level_complete", level, score);

    public void LevelFailed(int level, int? score = null) => Report("level_failed", level, score);

    public void LevelRestart(int level, int? score = null) => Report("level_restart", level, score);

    private void Report(string name, int level, int? score) =>
        Writer.Enqueue(new AnalyticsRecord(name, level, score ?? Details?.Score, _clock.GetUtcNow(), Details));
}
