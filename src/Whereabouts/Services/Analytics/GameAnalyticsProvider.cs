namespace Template.Scripts.Services.Analytics;

/// <summary>A second back end that reports nothing; kept for builds without the publisher's kit.</summary>
public sealed class GameAnalyticsProvider : IAnalytics
{
    public void CustomEvent(string id)
    {
    }

    public void LevelStart(int index)
    {
    }

    public void LevelFinish(int index)
    {
    }
}
