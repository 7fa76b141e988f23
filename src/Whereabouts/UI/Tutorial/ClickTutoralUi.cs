using System.Numerics;
using Host.Routines;
using Host.UI;
using Template.Scripts.DI;
using Template.Scripts.Services;

namespace Template.Scripts.UI.Tutorial;

/// <summary>
/// A tutorial pointer on the interface: shown at once when switched on, its animation starting
/// half a second later. Driven by two signals.
/// </summary>
public sealed class ClickTutoralUi : InjectedMono
{
    private const float AnimationDelay = 0.5f;

    public RectTransform _view = null!;

    public AnimationPlayer _animator1 = null!;

    [In] private WaitSystem _waitSystem = null!;

    private Routine? _pendingWait;

    public readonly record struct ClickTutorialSignal(bool IsActive);

    public readonly record struct ClickTutorialAnchorPositionSignal(bool IsActive, Vector3 Position);

    internal bool IsWaiting => _pendingWait is { IsRunning: true };

    public override void OnSyncStart()
    {
        StopAnimation();
        _signalBus.Sub<ClickTutorialSignal>(OnTutorialSignal);
        _signalBus.Sub<ClickTutorialAnchorPositionSignal>(OnTutorialPos);
    }

    public void OnTutorialSignal(ClickTutorialSignal obj) => Show(obj.IsActive);

    public void OnTutorialPos(ClickTutorialAnchorPositionSignal obj)
    {
        _view.AnchoredPosition = new Vector2(obj.Position.X, obj.Position.Y);
        Show(obj.IsActive);
    }

    /// <summary>An entry point for authored controls.</summary>
    public void Show(bool value)
    {
        if (value) StartAnimation();
        else StopAnimation();
    }

    public void StartAnimation()
    {
        _view.SceneObject.SetActive(true);
        // A new start restarts the delay rather than letting the earlier wait fire first.
        CancelPendingWait();
        _pendingWait = _waitSystem.WaitRoutine(AnimationDelay, OnDelayOver);
    }

    public void StopAnimation()
    {
        _view.SceneObject.SetActive(false);
        _animator1.Enabled = false;
        _animator1.SceneObject.SetActive(false);
        // Otherwise the pending wait would switch a hidden pointer's animation back on.
        CancelPendingWait();
    }

    private void OnDelayOver()
    {
        _pendingWait = null;
        _animator1.SceneObject.SetActive(true);
        _animator1.Enabled = true;
    }

    private void CancelPendingWait()
    {
        if (_pendingWait == null) return;
        StopRoutine(_pendingWait);
        _pendingWait = null;
    }
}
