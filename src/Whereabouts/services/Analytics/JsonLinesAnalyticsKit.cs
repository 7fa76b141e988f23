namespace Template.Scripts.Services.Analytics;

/// <summary>
/// Stands in for the publisher's kit: each event becomes one JSON line in a file, appended off
/// the frame loop. The event time comes from the given clock.
/// </summary>
public sealed class JsonLinesAnalyticsKit : IAnalyticsKit, ILevelDetailsSink
{
    public const string FileName = "analytics.jsonl";

    private readonly TimeProvider _clock;

    public JsonLinesAnalyticsKit(string path, TimeProvider clock)
    {
        _clock = clock;
        Writer = new AnalyticsFileWriter(path);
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
