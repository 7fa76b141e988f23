namespace Template.Scripts.Services.Ads;

/// <summary>An advertising network behind the ads facade.</summary>
public interface IAdsProvider
{
    void Init();

    bool IsAvailable();

    /// <summary>Shows an ad; <paramref name="onFinish"/> gets true when it was shown.</summary>
    void ShowAds(Action<bool> onFinish);
}
