/*
 * Drives the level flow with reduced wiring and checks states, signals, lens and camera against
 * it. Two tests assemble a small scene by hand with a GameUiManager or a StateMachine and
 * LevelManager, then fire signals on the bus. The others start a full GameSession, some switched
 * with UseNamePick before the first step, and move through the states by taps and clicks. Values
 * that exist for a moment, such as the camera height when environments swap, are caught by
 * handlers subscribed before the action that causes them.
 */
using System.Numerics;
using _Project.Scripts.General;
using _Project.Scripts.States;
using _Project.Scripts.UI;
using Host.Headless;
using Host.Logging;
using Host.SceneGraph;
using Host.Tweens;
using Host.UI;
using Template.Scripts.DI;
using Template.Scripts.FSM;
using Whereabouts.Game.General;
using Whereabouts.Game.Levels;
using Whereabouts.Tests.Core;

namespace Whereabouts.Tests.Game;

/// <summary>
/// The level flow as a framework caller wires it: only the documented fields and states, or the
/// shipped level switched to the plain pick; the game's additions must stay out of the way.
/// </summary>
[Collection("Engine")]
public sealed class PlainWiringTests
{
    /// <summary>
    /// Converts seconds to steps at 60 per second: 0.25 gives 15 and 0.5 gives 30.
    /// </summary>
    private static int Frames(float seconds) => (int)MathF.Round(seconds * 60f);

    // A zoom shrinks the view's half-height by its factor.
    private static float Narrowed(float fieldOfView, float zoom) =>
        2f * MathF.Atan(MathF.Tan(fieldOfView * MathF.PI / 360f) / zoom) * 180f / MathF.PI;

    /// <summary>
    /// Satisfies the abstract State without doing anything, so transitions seen in the flow test
    /// come from the requests alone.
    /// </summary>
    private sealed class IdleState : State
    {
        public override void StateEnter() { }
        public override void StateUpdate() { }
        public override void StateFixedUpdate() { }
        public override void StateExit() { }
    }

    /// <summary>
    /// The manager is built with no back button assigned. Both back actions must pass without a
    /// logged error, and the aim request after them shows that the manager still listens.
    /// </summary>
    [Fact]
    public void The_interface_without_a_back_button_starts_and_ignores_the_back_actions()
    {
        MonoDI.ResetForTests();
        using var capture = Log.Capture();
        using var host = new HeadlessHost();
        GameUiManager? ui = null;
        host.Load("ui", scene =>
        {
            DiScenes.SystemObject(out _);
            var canvas = new SceneObject("Canvas");
            // Creates a named child of the canvas; components are added to it where a field needs
            // one.
            SceneObject Element(string name) => new SceneObject(name, canvas.Transform);
            ui = canvas.AddComponent(new GameUiManager
            {
                globe = Element("Globe"),
                fog = Element("Fog").AddComponent<Image>(),
                aim = Element("Aim").AddComponent<Image>(),
                countrySelect = Element("Select"),
                countryName = Element("Name").AddComponent<Text>(),
                chooseText = Element("Prompt").AddComponent<Text>(),
                shadow = Element("Shadow"),
            });
        });
        host.Step();
        var bus = MonoDI.Instance.SignalBus!;

        foreach (var action in new[] { GameUiActionType.EnableBack, GameUiActionType.DisableBack })
            bus.Fire(GameUiData.Of(action));
        bus.Fire(GameUiData.Of(GameUiActionType.EnableAim));
        // The aim fades in over half a second, so 30 frames plus one lets it reach full alpha.
        host.Step(Frames(0.5f) + 1);

        Assert.Empty(capture.Errors);
        Assert.True(ui!.countrySelect.ActiveSelf);
        Assert.Equal(1f, ui.aim.Alpha);
    }

    /// <summary>
    /// Each request refers to something the six-state table does not offer from the waiting state.
    /// The machine must stay put and log no error, and a GlobeClick afterwards must still move it,
    /// which shows that the ignored request did not block the flow.
    /// </summary>
    [Theory]
    [InlineData(LevelManagerActionType.BackToStreet)]
    [InlineData((LevelManagerActionType)7)]
    [InlineData(LevelManagerActionType.CountrySelect)]
    public void A_level_with_only_the_six_states_ignores_the_other_requests(LevelManagerActionType request)
    {
        MonoDI.ResetForTests();
        using var capture = Log.Capture();
        using var host = new HeadlessHost();
        StateMachine? machine = null;
        host.Load("flow", scene =>
        {
            DiScenes.SystemObject(out _);
            var flow = new SceneObject("Flow");
            var table = new List<StateData>();
            foreach (var name in new[] { States.WaitStartState, States.GlobeToMapState, States.StreetViewState, States.MapToGlobeState, States.GlobeSelectState, States.FinishState })
                table.Add(new StateData(name, new SceneObject(name, flow.Transform).AddComponent<IdleState>()));
            machine = flow.AddComponent(new StateMachine { states = table });
            flow.AddComponent<LevelManager>();
        });
        host.Step();
        var bus = MonoDI.Instance.SignalBus!;

        bus.Fire(new LevelManagerData { levelManagerActionType = request });
        Assert.Equal(States.WaitStartState, machine!.ActiveStateName);
        bus.Fire(new LevelManagerData { levelManagerActionType = LevelManagerActionType.GlobeClick });
        Assert.Equal(States.MapToGlobeState, machine.ActiveStateName);
        Assert.Empty(capture.Errors);
    }

    /// <summary>
    /// The rotation is compared over 30 frames before and after a touch. Checking the speed alone
    /// would miss a globe that something else keeps turning.
    /// </summary>
    [Fact]
    public void Under_the_plain_pick_the_globe_spins_in_the_selection_until_the_first_touch()
    {
        using var h = GameSession.Level();
        LevelBuilder.UseNamePick(h.Layout);
        h.Host.Step();
        h.PlayToGlobeSelect();

        Assert.Equal(0.2f, h.Globe.autoRotationSpeed);
        var before = h.Globe.Transform.Rotation;
        h.Host.Step(30);
        Assert.NotEqual(before, h.Globe.Transform.Rotation);

        h.Host.Input.Press(640f, 300f).Release();
        // A few frames let the press and release be processed before the resting rotation is
        // recorded.
        h.Host.Step(3);
        Assert.Equal(0f, h.Globe.autoRotationSpeed);
        var touched = h.Globe.Transform.Rotation;
        h.Host.Step(30);
        Assert.Equal(touched, h.Globe.Transform.Rotation);
    }

    /// <summary>
    /// The lens must take the camera's own field of view as its base. Values on both sides of
    /// BaseFieldOfView would expose code that silently returned to the constant.
    /// </summary>
    [Theory]
    [InlineData(45f)]
    [InlineData(CameraStreetView.BaseFieldOfView)]
    [InlineData(75f)]
    public void The_street_lens_starts_from_the_cameras_own_and_zoom_narrows_from_it(float authored)
    {
        using var h = GameSession.Level();
        var camera = h.Layout.Camera;
        // Set before the first step, so the authored value is in place before the flow starts
        // using the camera.
        camera.FieldOfView = authored;
        h.Host.Step();
        h.Tap();
        h.StepUntilState(States.StreetViewState);
        Assert.Equal(authored, camera.FieldOfView, 3);

        h.Host.Input.Scroll(4f);
        h.Host.Step(3);
        var street = h.Layout.StateMachine.SceneObject.GetComponent<CameraStreetView>()!;
        Assert.True(street.zoom > 1f);
        // Narrowed divides the tangent of the half angle, not the angle. At 60 degrees and zoom 2,
        // tan 30 is 0.577, halved 0.289, giving about 32.2 degrees and not 30.
        Assert.Equal(Narrowed(authored, street.zoom), camera.FieldOfView, 3);

        // At the swap to space the lens is the camera's own again.
        var atSwap = 0f;
        // If the space light never came on, atSwap would stay 0 and match neither accepted value,
        // so the final check also proves that the switch happened.
        h.Bus.Sub<LightSetting>(s => { if (s.LightMode == LightMode.Cosmo) atSwap = camera.FieldOfView; });
        h.Click(h.Ui.globe);
        h.StepUntilState(States.GlobeSelectState);
        Assert.Equal(authored, camera.FieldOfView, 3);
        Assert.True(atSwap == authored || MathF.Abs(atSwap - Narrowed(authored, street.zoom)) < 1e-3f,
            "the light switches with the environments, before or after the lens");
    }

    /// <summary>
    /// Listeners of PickJudged may rely on the interface being closed down and, without the plain
    /// pick, on LevelResult having been sent. The test logs signals as they arrive and compares
    /// their order for both modes.
    /// </summary>
    [Fact]
    public void The_judgement_is_announced_after_the_judging_steps()
    {
        foreach (var plain in new[] { true, false })
        {
            // A country level: Select is enabled whatever country the aim is on.
            using var h = GameSession.Level(file: f => f.isCity = false);
            if (plain) LevelBuilder.UseNamePick(h.Layout);
            h.Host.Step();
            h.PlayToGlobeSelect();
            var order = new List<string>();
            // Subscribed once the selection is reached, so earlier interface signals stay out of
            // the list. CountryName is skipped because it is not one of the closing steps.
            h.Bus.Sub<GameUiData>(d => { if (d.gameUiActionType != GameUiActionType.CountryName) order.Add(d.gameUiActionType.ToString()); });
            h.Bus.Sub<LevelResult>(_ => order.Add("result"));
            // The state is read at the moment of the signal, so the entry proves that the machine
            // is already in FinishState when the verdict is announced.
            h.Bus.Sub<DiAdapter.PickJudged>(_ => order.Add("judged:" + h.State));
            h.Click(h.Ui.countrySelect);
            h.StepUntilState(States.FinishState);

            var expected = new List<string> { "DisableBack", "DisableAim", "CountryNameDisable", "ChooseTextDisable" };
            if (!plain) expected.Add("result");
            expected.Add("judged:" + States.FinishState);
            // Compares just the beginning of the list; signals sent after the verdict are allowed.
            Assert.Equal(expected, order.Take(expected.Count));
        }
    }

    /// <summary>
    /// The street distance is set to 11 so that it cannot be confused with the fly-out's rise,
    /// which must stay 5 units under the plain pick.
    /// </summary>
    [Fact]
    public void The_fly_out_rises_five_units_the_descent_starts_above_the_street_and_the_aim_fades_over_half_a_second()
    {
        using var h = GameSession.Level(configs: c => c.streetUpDistance = 11f);
        LevelBuilder.UseNamePick(h.Layout);
        var cfg = h.Configs;
        var camera = h.Layout.Camera.Transform;
        var ui = h.Layout.Ui;
        var descentStart = Vector3.Zero;
        h.Bus.Sub<LightSetting>(s => { if (s.LightMode == LightMode.Street) descentStart = camera.Position; });
        h.Host.Step();
        h.Tap();
        h.StepUntilState(States.StreetViewState);
        h.Host.Step(Frames(cfg.streetTransitionTime) + 2);
        // The light follows the swap before the camera is placed: read the start one frame on.
        Assert.Equal(h.LevelFile.CameraStreetPosition, camera.Position);

        var streetY = camera.Position.Y;
        // NaN marks a swap not yet seen; a number could be mistaken for a real height.
        var risen = float.NaN;
        var aimAlphas = new List<float>();
        h.Bus.Sub<LightSetting>(s => { if (s.LightMode == LightMode.Cosmo) risen = camera.Position.Y; });
        h.Click(ui.globe);
        h.StepUntilState(States.MapToGlobeState);
        // The frame limit ends the wait shortly after the transition should have finished, even if
        // the swap never comes.
        h.RunUntil(() => !float.IsNaN(risen), Frames(cfg.streetTransitionTime) + 5);
        Assert.Equal(streetY + 5f, risen, 3);
        // Sampling starts at the swap to space, so the list index counts frames of the fade.
        for (var i = 0; i < Frames(0.5f); i++)
        {
            h.Host.Step();
            aimAlphas.Add(ui.aim.Alpha);
        }

        // Index 14 is the fifteenth frame, a quarter second in. An ease-out is then at 1 - 0.5 *
        // 0.5 = 0.75; the range check rules out a jump, and the last sample must be exactly 1.
        var half = aimAlphas[Frames(0.25f) - 1];
        Assert.Equal(Ease.OutQuad(0.5f), half, 1);
        Assert.InRange(half, 0.05f, 0.95f);
        Assert.Equal(1f, aimAlphas[^1]);
    }

    /// <summary>
    /// Here the distance does count: with 11 configured, the camera must appear 11 units above the
    /// street position. The start is read by polling for the frame in which the street becomes
    /// active.
    /// </summary>
    [Fact]
    public void The_descent_starts_street_up_distance_above_the_street()
    {
        using var h = GameSession.Level(configs: c => c.streetUpDistance = 11f);
        var camera = h.Layout.Camera.Transform;
        var atSwap = Vector3.Zero;
        var swapped = false;
        h.Host.Step();
        h.Tap();
        h.Host.Step();
        // The frame limit turns a street that never appears into a failed assertion instead of an
        // endless loop.
        while (!swapped && h.Frame < 2000)
        {
            h.Host.Step();
            if (h.Layout.Street.ActiveSelf) { swapped = true; atSwap = camera.Position; }
        }
        Assert.True(swapped);
        // One frame of the descent has run since the placement.
        var above = h.LevelFile.CameraStreetPosition + new Vector3(0f, 11f, 0f);
        // The tolerance covers the one frame of descent already made, yet is far too small to
        // accept a start 5 units up.
        Assert.True(Vector3.Distance(above, atSwap) < 0.6f, $"{atSwap} is not near {above}");
        Assert.True(atSwap.Y > h.LevelFile.CameraStreetPosition.Y + 9f);
    }
}
