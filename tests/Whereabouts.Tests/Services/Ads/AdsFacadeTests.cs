/*
 * Checks how AdsSystem picks its provider and passes on the outcome of an ad. The provider is
 * static and outlives scenes and hosts, so tests reset it before they start; the first component
 * then installs one and later components keep it.
 */
using Host.Headless;
using Host.SceneGraph;
using Template.Scripts.Services.Ads;

namespace Whereabouts.Tests.Services.Ads;

[Collection("Engine")]
public sealed class AdsFacadeTests
{
    [Fact]
    public void The_first_ads_system_installs_the_fake_provider_which_reports_success_at_once()
    {
        AdsSystem.ResetForTests();
        using var host = new HeadlessHost();
        AdsSystem ads = null!;
        host.Load("ads", _ => ads = new SceneObject("Ads").AddComponent<AdsSystem>());
        var installed = AdsSystem.Provider;
        Assert.IsType<FakeAdsProvider>(installed);
        Assert.True(ads.IsAvailable());

        var outcomes = new List<bool>();
        ads.ShowAds(outcomes.Add);
        // No frame is stepped between the call and this check, so the callback must have run
        // inside ShowAds.
        Assert.Equal(new[] { true }, outcomes);
        ads.ShowAds(null);

        host.Load("later", _ => new SceneObject("Ads").AddComponent<AdsSystem>());
        Assert.Same(installed, AdsSystem.Provider);
    }

    [Fact]
    public void An_unavailable_provider_reports_failure_and_tolerates_no_callback()
    {
        AdsSystem.ResetForTests();
        using var host = new HeadlessHost();
        UnavailableAds ads = null!;
        host.Load("ads", _ => ads = new SceneObject("Ads").AddComponent<UnavailableAds>());
        var outcomes = new List<bool>();
        ads.ShowAds(outcomes.Add);
        ads.ShowAds(null);
        Assert.Equal(new[] { false }, outcomes);
        AdsSystem.ResetForTests();
    }

    private sealed class UnavailableAds : AdsSystem
    {
        /// <summary>
        /// Puts in a provider that is never available, in place of the default one.
        /// </summary>
        protected override void Init() => _adsProvider = new Unavailable();

        private sealed class Unavailable : IAdsProvider
        {
            public void Init()
            {
            }

            public bool IsAvailable() => false;

            /// <summary>
            /// Throws so that the test fails if AdsSystem asks for an ad without checking
            /// availability first.
            /// </summary>
            public void ShowAds(Action<bool> onFinish) => throw new InvalidOperationException("not available");
        }
    }
}
