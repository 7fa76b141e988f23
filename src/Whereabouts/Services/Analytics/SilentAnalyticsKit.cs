namespace Whereabouts.Services.Analytics;

/// <summary>A kit that reports nothing: what a scene gets when its engine's composition wires no analytics.</summary>
public sealed class SilentAnalyticsKit : IAnalyticsKit
{
    public void LevelStarted(int level, int? score = null)
    {
    }

    public void LevelComplete(int level, int? score = null)
    {
    }

    public void LevelFailed(int level, int? score = null)
    {
    }

    public void LevelRestart(int level, int? score = null)
    {
    }
}
