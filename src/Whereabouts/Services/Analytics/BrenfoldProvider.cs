using Whereabouts.Services.Analytics;

namespace Template.Scripts.Services.Analytics;

/// <summary>Forwards level reports to the publisher's analytics kit, never with a score.</summary>
public sealed class BrenfoldProvider : IAnalytics
{
    private readonly IAnalyticsKit _kit;

    public BrenfoldProvider(IAnalyticsKit kit) => _kit = kit;

    public void CustomEvent(string id)
    {
    }

    public void LevelStart(int level) => _kit.LevelStarted(level);

    public void LevelFinish(int level) => _kit.LevelComplete(level);

    public void FailLevel(int level) => _kit.LevelFailed(level);

    public void Restart(int level) => _kit.LevelRestart(level);

    // Kept for the publisher's ad hook; this build shows no ads from analytics.
    private void ShowAd()
    {
    }
}
