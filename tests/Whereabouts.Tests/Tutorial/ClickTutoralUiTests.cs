/*
 * Checks the click tutorial's hidden, waiting and animating states as signals and time drive it.
 * The constructor builds a small scene by hand with the injection container, the wait system and
 * the tutorial's view and hand, then runs one frame. Tests fire signals on the bus, advance the
 * host in fixed steps and read the result through State. The container is static, so it is reset
 * before and after each test.
 */
using System.Numerics;
using Host.Headless;
using Host.SceneGraph;
using Host.UI;
using Template.Scripts.DI;
using Template.Scripts.Services;
using Template.Scripts.Signal;
using Template.Scripts.UI.Tutorial;
using static Template.Scripts.UI.Tutorial.ClickTutoralUi;

namespace Whereabouts.Tests.Tutorial;

[Collection("Engine")]
public sealed class ClickTutoralUiTests : IDisposable
{
    /// <summary>
    /// Each step advances a tenth of a second, so the half-second delay takes five steps. The step
    /// counts in the tests depend on this value.
    /// </summary>
    private readonly HeadlessHost _host = new(deltaTime: 0.1f);
    private readonly ClickTutoralUi _tutorial = null!;
    private readonly RectTransform _view = null!;
    private readonly AnimationPlayer _animator = null!;

    public ClickTutoralUiTests()
    {
        // Clears what an earlier test may have left in the static container before this scene
        // registers its own.
        MonoDI.ResetForTests();
        _host.Load("tutorial", _ =>
        {
            var system = new SceneObject("System");
            system.AddComponent<MonoDI>();
            system.AddComponent<WaitSystem>();
            var canvas = new SceneObject("Canvas");
            canvas.AddComponent<Canvas>();
            var tutorialObject = new SceneObject("Tutorial", canvas.Transform);
            var view = new SceneObject("View", tutorialObject.Transform);
            var hand = new SceneObject("Hand", view.Transform);
            var tutorial = tutorialObject.AddComponent<ClickTutoralUi>();
            // The references are assigned by hand, before the first step, because there is no
            // scene file to supply them.
            tutorial._view = view.AddComponent<RectTransform>();
            tutorial._animator1 = hand.AddComponent<AnimationPlayer>();
            tutorial._animator1.Clip = new AnimationClip("tap", new AnimationKey(0f, Vector2.Zero), new AnimationKey(1f, new Vector2(0f, 20f)));
        });
        _tutorial = _host.Scene.FindObjectOfType<ClickTutoralUi>()!;
        _view = _tutorial._view;
        _animator = _tutorial._animator1;
        _host.Step();
    }

    public void Dispose()
    {
        _host.Dispose();
        MonoDI.ResetForTests();
    }

    private SignalBus Bus => MonoDI.Instance.SignalBus!;

    private enum Seen { Hidden, ShownWaiting, Animating }

    /// <summary>
    /// Reduces view and animation to one of three allowed states and throws on any other mix, so a
    /// half-finished transition fails the test instead of passing as something close.
    /// </summary>
    private Seen State()
    {
        var viewOn = _view.SceneObject.ActiveInHierarchy;
        var animating = _animator.SceneObject.ActiveInHierarchy && _animator.Enabled;
        // ActiveSelf is used because the hand is a child of the view: ActiveInHierarchy would be
        // false merely because the view is off, even if the hand itself had been left on.
        if (!viewOn && !_animator.Enabled && !_animator.SceneObject.ActiveSelf) return Seen.Hidden;
        if (viewOn && !animating) return Seen.ShownWaiting;
        if (viewOn && animating) return Seen.Animating;
        throw new Xunit.Sdk.XunitException($"Mixed state: view {viewOn}, animation {animating}.");
    }

    [Fact]
    public void It_starts_hidden_and_subscribed_to_both_signals()
    {
        Assert.Equal(Seen.Hidden, State());
        // Exactly one, so subscribing twice fails as well as not subscribing.
        Assert.Equal(1, Bus.CountOf<ClickTutorialSignal>());
        Assert.Equal(1, Bus.CountOf<ClickTutorialAnchorPositionSignal>());
    }

    [Fact]
    public void A_start_shows_the_view_at_once_and_the_animation_half_a_second_later()
    {
        Bus.Fire(new ClickTutorialSignal(true));
        Assert.Equal(Seen.ShownWaiting, State());
        // Four steps make 0.4 seconds, still inside the delay; the next one reaches 0.5 and starts
        // the animation.
        _host.Step(4);
        Assert.Equal(Seen.ShownWaiting, State());
        _host.Step();
        Assert.Equal(Seen.Animating, State());
        Assert.True(_animator.IsPlaying);
        Bus.Fire(new ClickTutorialSignal(false));
        Assert.Equal(Seen.Hidden, State());
    }

    [Fact]
    public void A_second_start_restarts_the_delay()
    {
        Bus.Fire(new ClickTutorialSignal(true));
        _host.Step(3);
        // Called 0.3 seconds into the first delay. Three more steps bring the total to 0.6, past
        // the first deadline, yet the view must still be waiting; two further steps complete 0.5
        // seconds from the restart.
        _tutorial.Show(true);
        _host.Step(3);
        Assert.Equal(Seen.ShownWaiting, State());
        _host.Step(2);
        Assert.Equal(Seen.Animating, State());
    }

    [Fact]
    public void A_stop_within_the_delay_cancels_the_pending_wait()
    {
        Bus.Fire(new ClickTutorialSignal(true));
        _host.Step(2);
        Bus.Fire(new ClickTutorialSignal(false));
        Assert.False(_tutorial.IsWaiting);
        // A full second passes, twice the delay, so a wait that had survived the stop would have
        // shown the animation by now.
        _host.Step(10);
        Assert.Equal(Seen.Hidden, State());
    }

    [Fact]
    public void A_hiding_anchor_signal_still_moves_the_view_and_z_is_ignored()
    {
        // The position is applied even though the signal hides the view, so the next start, which
        // carries no position, appears at the right place.
        Bus.Fire(new ClickTutorialAnchorPositionSignal(false, new Vector3(120f, -40f, 99f)));
        Assert.Equal(Seen.Hidden, State());
        Assert.Equal(new Vector2(120f, -40f), _view.AnchoredPosition);

        Bus.Fire(new ClickTutorialSignal(true));
        Assert.Equal(Seen.ShownWaiting, State());
        Assert.Equal(new Vector2(120f, -40f), _view.AnchoredPosition);

        Bus.Fire(new ClickTutorialAnchorPositionSignal(true, new Vector3(5f, 6f, 7f)));
        _host.Step(5);
        Assert.Equal(Seen.Animating, State());
        Assert.Equal(new Vector2(5f, 6f), _view.AnchoredPosition);
    }
}
