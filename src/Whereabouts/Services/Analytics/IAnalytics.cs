namespace Template.Scripts.Services.Analytics;

/// <summary>An analytics back end behind the analytics facade.</summary>
public interface IAnalytics
{
    void CustomEvent(string id);

    void LevelStart(int index);

    void LevelFinish(int index);
}
