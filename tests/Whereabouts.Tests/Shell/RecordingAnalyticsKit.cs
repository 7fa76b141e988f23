/*
 * Stands in for a real analytics kit in tests by turning calls into texts in call order, which a
 * test compares with an expected list.
 */
using Template.Scripts.Services.Analytics;
using Whereabouts.Services.Analytics;

namespace Whereabouts.Tests.Shell;

/// <summary>Keeps the kit's reports as "event level" texts.</summary>
public sealed class RecordingAnalyticsKit : IAnalyticsKit
{
    public List<string> Reports { get; } = new();

    /// <summary>
    /// The score is dropped here and in the other reports, so Reports cannot show it.
    /// </summary>
    public void LevelStarted(int level, int? score = null) => Reports.Add($"level_started {level}");

    public void LevelComplete(int level, int? score = null) => Reports.Add($"level_complete {level}");

    public void LevelFailed(int level, int? score = null) => Reports.Add($"level_failed {level}");

    public void LevelRestart(int level, int? score = null) => Reports.Add($"level_restart {level}");
}
