using Host.SceneGraph;

namespace Template.Scripts.Services.Analytics;

/// <summary>The analytics facade on the system object; owns its provider from its creation step.</summary>
public class AnalyticsHandler : Behaviour
{
    private IAnalytics _provider = null!;

    internal IAnalytics Provider => _provider;

    protected override void Awake() => _provider = new BrenfoldProvider(AnalyticsKits.For(Engine));

    public void LevelStart(int index) => _provider.LevelStart(index);

    public void LevelFinish(int index) => _provider.LevelFinish(index);

    public void CustomEvent(string id) => _provider.CustomEvent(id);

    /// <summary>The pick's details for the level events that follow, where the engine's kit takes them.</summary>
    public void SetLevelDetails(LevelDetails details)
    {
        if (AnalyticsKits.For(Engine) is ILevelDetailsSink sink) sink.Details = details;
    }
}
