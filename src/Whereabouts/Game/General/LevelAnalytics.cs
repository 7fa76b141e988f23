using Template.Scripts.DI;
using Template.Scripts.Services.Analytics;
using Whereabouts.Services.Analytics;

namespace Whereabouts.Game.General;

/// <summary>Hands the level's answer, and once judged its pick, distance and score, to the analytics lines.</summary>
public class LevelAnalytics : InjectedMono
{
    [In] private AnalyticsHandler _analytics = null!;

    public string answer = "";

    // Before the level's start is reported, which happens after every synchronised start.
    public override void OnSyncStart()
    {
        _analytics.SetLevelDetails(new LevelDetails(answer, null, null, null));
        _signalBus.Sub<LevelResult>(OnLevelResult);
    }

    private void OnLevelResult(LevelResult result) =>
        _analytics.SetLevelDetails(new LevelDetails(result.Answer, result.Picked, result.DistanceKm, result.Score));
}
