namespace Template.Scripts.Services.Ads;

/// <summary>The provider in use: shows nothing and reports success at once.</summary>
public sealed class FakeAdsProvider : IAdsProvider
{
    public void Init()
    {
    }

    public bool IsAvailable() => true;

    public void ShowAds(Action<bool> onFinish) => onFinish(true);
}
