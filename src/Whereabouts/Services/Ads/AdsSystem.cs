using System.Collections;
using Host.Routines;
using Host.SceneGraph;

namespace Template.Scripts.Services.Ads;

/// <summary>Shows an ad through the provider installed once per run by the first instance.</summary>
public class AdsSystem : Behaviour
{
    protected static IAdsProvider? _adsProvider;

    private Routine? _current;

    /// <summary>The installed provider (none before the first instance is created).</summary>
    public static IAdsProvider? Provider => _adsProvider;

    /// <summary>Forgets the installed provider, so a test starts from a clean run.</summary>
    internal static void ResetForTests() => _adsProvider = null;

    protected override void Awake()
    {
        if (_adsProvider == null) Init();
    }

    protected virtual void Init()
    {
        _adsProvider = new FakeAdsProvider();
        _adsProvider.Init();
    }

    public bool IsAvailable() => _adsProvider!.IsAvailable();

    public void ShowAds(Action<bool>? onFinish)
    {
        if (_current is { IsRunning: true }) StopRoutine(_current);
        _current = StartRoutine(Show(onFinish));
    }

    private IEnumerator Show(Action<bool>? onFinish)
    {
        if (IsAvailable()) _adsProvider!.ShowAds(success => onFinish?.Invoke(success));
        else onFinish?.Invoke(false);
        yield break;
    }
}
