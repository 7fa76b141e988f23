namespace Whereabouts.Services.Analytics;

/// <summary>The publisher's analytics kit: level events with a level number and an optional score.</summary>
public interface IAnalyticsKit
{
    void LevelStarted(int level, int? score = null);

    void LevelComplete(int level, int? score = null);

    void LevelFailed(int level, int? score = null);

    void LevelRestart(int level, int? score = null);
}
