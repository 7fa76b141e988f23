using Host.SceneGraph;
using Whereabouts.Services.Analytics;

namespace Template.Scripts.Services.Analytics;

/// <summary>
/// The analytics facade on the system object; owns its provider from its creation step. The kit is
/// the one registered with the engine's services, or one that reports nothing.
/// </summary>
public class AnalyticsHandler : Behaviour
{
    private IAnalytics _provider = null!;
    private IAnalyticsKit _kit = null!;

    internal IAnalytics Provider => _provider;

    protected override void Awake()
    {
        _kit = Engine.Services.Find<IAnalyticsKit>() ?? new SilentAnalyticsKit();
        _provider = new BrenfoldProvider(_kit);
    }

    public void LevelStart(int index) => _provider.LevelStart(index);

    public void LevelFinish(int index) => _provider.LevelFinish(index);

    public void CustomEvent(string id) => _provider.CustomEvent(id);

    /// <summary>The pick's details for the level events that follow, where the engine's kit takes them.</summary>
    public void SetLevelDetails(LevelDetails details)
    {
        if (_kit is ILevelDetailsSink sink) sink.Details = details;
    }
}
