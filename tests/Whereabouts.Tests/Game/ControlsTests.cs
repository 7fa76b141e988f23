/*
 * Plays a level scene with keys, taps, drags and zooms, and checks the states, buttons, camera and
 * globe that result. PlayTo brings a fresh GameSession to one of four stages, and the tests take
 * over from there or from the start menu. Input calls only queue events, so each check needs
 * frames stepped first. Expected values are worked out from the level's configs and the session's
 * step of 1/60 s. The tests share the container's class-wide state with others and so run in the
 * Engine collection.
 */
using System.Numerics;
using _Project.Scripts.General;
using _Project.Scripts.States;
using _Project.Scripts.UI;
using Host.Inputs;
using Host.SceneGraph;
using Host.UI;
using Template.Scripts.UI.WinLose;
using Whereabouts.Game.General;
using Whereabouts.Game.UI;
using Whereabouts.Tests.Globe;

namespace Whereabouts.Tests.Game;

[Collection("Engine")]
public sealed class ControlsTests
{
    private static readonly Vector2 Centre = new(640f, 360f);

    /// <summary>
    /// Converts seconds to the nearest whole frame at the session's default step, so 0.5 s gives
    /// 30. A session made with another deltaTime would need another factor.
    /// </summary>
    private static int Frames(float seconds) => (int)MathF.Round(seconds * 60f);

    private static float Distance(GameSession h) => Vector3.Distance(h.Layout.Camera.Transform.Position, h.Globe.Transform.Position);

    private static Button ButtonNamed(GameSession h, string name) =>
        h.Layout.Ui.SceneObject.GetComponentsInChildren<Button>(includeInactive: true).First(b => b.SceneObject.Name == name);

    public enum Stage { Street, Globe, Won, Lost }

    /// <summary>
    /// Plays on to the given stage, passing through the earlier ones. The session must not have run
    /// a frame yet, because this starts with the first frame and the start menu's tap. Won and Lost
    /// go through a real Select and differ only in the country asked for.
    /// </summary>
    private static void PlayTo(GameSession h, Stage stage)
    {
        h.Host.Step();
        h.Tap();
        h.StepUntilState(States.StreetViewState);
        if (stage == Stage.Street) return;
        h.Tap(h.Layout.Ui.globe);
        h.StepUntilState(States.GlobeSelectState);
        // A country level's rule, so Select is enabled on whatever land the aim rests (a city level asks for a marker).
        h.Layout.LevelData.isCity = h.Layout.Cosmo.isCityLevel = false;
        h.Layout.LevelData.Country = h.Layout.Cosmo.answer = "France";
        // The prompt keeps an isCity of its own, so changing the level data and the globe's side
        // is not enough.
        h.Layout.Ui.SceneObject.GetComponent<AimPrompt>()!.isCity = false;
        h.Host.Step();
        if (stage == Stage.Globe) return;
        // France is held under the aim; a win asks for it, a loss for somewhere else.
        var globe = h.Globe;
        // With input off, the globe does not replace the highlight set by hand below while frames
        // run.
        globe.inputDisabled = true;
        globe.cityHighlighted = null;
        // FindIndex returns -1 for an unknown name, and the next line would then throw.
        globe.countryHighlightedIndex = Array.FindIndex(globe.countries, c => c.name == "France");
        globe.countryHighlighted = globe.countries[globe.countryHighlightedIndex];
        h.Layout.LevelData.Country = stage == Stage.Won ? "France" : "Spain";
        h.Layout.LevelData.isCity = h.Layout.Cosmo.isCityLevel = false;
        h.Layout.Cosmo.answer = h.Layout.LevelData.Country;
        h.Host.Step(2);
        // Record hears only what is fired from now on, so it has to come before the tap.
        var finish = h.Record<FinishLevelHandler.FinishSignal>();
        h.Tap(h.Layout.Ui.countrySelect);
        // The reveal runs between the judgement and the finish's timeline.
        var reveal = h.Layout.Cosmo.GetComponent<LevelReveal>();
        // Waits for the reveal, counted as 0 s if the level has none, then the delay of the final
        // menu, and 0.1 s (six frames) to spare.
        h.Host.RunFor((reveal?.seconds ?? 0f) + h.Configs.finalMenuTime + 0.1f);
        Assert.Equal(stage == Stage.Won, Assert.Single(finish).IsWin);
    }

    /// <summary>
    /// Each row holds a stage, a key and the name of the object whose button must answer. Enter and
    /// Space stand for the step forward, so their button changes with the stage: globe, select,
    /// next.
    /// </summary>
    public static TheoryData<Stage, Key, string> KeysAndButtons => new()
    {
        { Stage.Street, Key.Enter, "GlobeButton" },
        { Stage.Street, Key.Space, "GlobeButton" },
        { Stage.Globe, Key.Enter, "SelectButton" },
        { Stage.Globe, Key.Space, "SelectButton" },
        { Stage.Globe, Key.Backspace, "BackButton" },
        { Stage.Won, Key.Enter, "NextButton" },
        { Stage.Lost, Key.Space, "NextButton" },
        { Stage.Lost, Key.R, "ReplayButton" },
    };

    [Theory]
    [MemberData(nameof(KeysAndButtons))]
    public void Each_key_clicks_its_shown_button_once(Stage stage, Key key, string button)
    {
        using var h = GameSession.Level();
        PlayTo(h, stage);
        var clicks = new Dictionary<Button, int>();
        // Hidden buttons are counted too, so a key that reached one of them would fail the test.
        foreach (var b in h.Layout.Ui.SceneObject.GetComponentsInChildren<Button>(includeInactive: true))
        {
            clicks[b] = 0;
            var counted = b;
            b.OnClick.AddListener(() => clicks[counted]++);
        }
        h.Host.Input.Key(key);
        h.Host.Step(2);
        // Exactly one button may have been clicked, and the last check adds that it was clicked
        // once.
        var pressed = Assert.Single(clicks, c => c.Value > 0);
        Assert.Equal(button, pressed.Key.SceneObject.Name);
        Assert.Equal(1, pressed.Value);
    }

    /// <summary>
    /// Holds the key and the state it leads to from the globe. The matching click is chosen in Run,
    /// where any key but Enter is paired with the back button, so a row for another button needs a
    /// change there.
    /// </summary>
    public static TheoryData<Key, string> KeysAgainstClicks => new()
    {
        { Key.Enter, States.FinishState },
        { Key.Backspace, States.BackToStreetState },
    };

    [Theory]
    [MemberData(nameof(KeysAgainstClicks))]
    public void A_key_and_a_click_on_its_button_lead_to_the_same_state_and_signals(Key key, string next)
    {
        (string State, List<GameUiData> Ui) Run(bool useKey)
        {
            // Each run has its own session, disposed on return, so the second starts with the
            // container's class-wide state reset.
            using var h = GameSession.Level();
            PlayTo(h, Stage.Globe);
            var ui = h.Record<GameUiData>();
            if (useKey) h.Host.Input.Key(key);
            else h.Tap(key == Key.Enter ? h.Layout.Ui.countrySelect : h.Layout.Ui.back!);
            h.Host.Step(3);
            // Country names are dropped, so that only the signals of the action itself are
            // compared, in their order.
            ui.RemoveAll(u => u.gameUiActionType == GameUiActionType.CountryName);
            return (h.State, ui);
        }
        var byKey = Run(true);
        var byClick = Run(false);
        Assert.Equal(next, byKey.State);
        Assert.Equal(byClick.State, byKey.State);
        Assert.Equal(byClick.Ui, byKey.Ui);
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void Shortcut_keys_wait_while_paused_and_leave_enter_to_a_visible_focus_ring(Key key)
    {
        using var h = GameSession.Level();
        PlayTo(h, Stage.Street);
        // The clock is paused directly, so the state check below shows that the shortcut respects
        // the clock's own flag.
        h.Host.Engine.Time.Paused = true;
        h.Host.Input.Key(key);
        h.Host.Step(3);
        Assert.Equal(States.StreetViewState, h.State);
        h.Host.Engine.Time.Paused = false;

        // Tab shows the ring; the key then belongs to the focused button, not to the shortcut.
        var clicks = 0;
        h.Layout.Ui.globe.GetComponent<Button>()!.OnClick.AddListener(() => clicks++);
        h.Host.Input.Key(Key.Tab);
        h.Host.Step();
        Assert.True(h.Host.Engine.Ui.Focus.ShowsRing);
        h.Host.Input.Key(key);
        h.Host.Step();
        // Zero is allowed, since the ring may be on another button. Two would mean that the
        // focused button and the shortcut both answered the one press.
        Assert.True(clicks <= 1, $"one press clicked {clicks} times");
    }

    /// <summary>
    /// The back and replay buttons are not shown in the street, so Backspace and R have nothing to
    /// click there.
    /// </summary>
    [Theory]
    [InlineData(Key.Backspace)]
    [InlineData(Key.R)]
    [InlineData(Key.Escape)]
    [InlineData(Key.Tab)]
    public void Keys_whose_button_is_hidden_do_nothing_in_the_street(Key key)
    {
        using var h = GameSession.Level();
        PlayTo(h, Stage.Street);
        h.Host.Input.Key(key);
        h.Host.Step(3);
        Assert.Equal(States.StreetViewState, h.State);
    }

    [Fact]
    public void Back_to_the_street_flies_down_like_the_fly_in_keeps_the_view_and_the_player_can_fly_out_again()
    {
        // Made a country level from the start, which is why the prompt must read "Choose country!"
        // after the second flight out.
        using var h = GameSession.Level(file: f => f.isCity = false);
        var cfg = h.Configs;
        var ui = h.Layout.Ui;
        var camera = h.Layout.Camera;
        PlayTo(h, Stage.Street);
        // Lets the fly-in finish, with two frames to spare, so the camera is at rest before the
        // drag.
        h.Host.Step(Frames(cfg.streetTransitionTime) + 2);
        // Look around and zoom in, then fly out.
        h.Host.Input.Press(400f, 300f).DragTo(600f, 330f, 10).Release().Scroll(4f);
        h.Host.Step(14);
        var looked = camera.Transform.Rotation;
        var zoomedView = camera.FieldOfView;
        // Makes sure the view really is zoomed by more than 5 degrees; otherwise the later check
        // that the zoom comes back would prove nothing.
        Assert.True(zoomedView < CameraStreetView.BaseFieldOfView - 5f);
        h.Tap(ui.globe);
        h.StepUntilState(States.GlobeSelectState);
        // The street's zoom is put aside over the globe and has to return with the flight down.
        Assert.Equal(CameraStreetView.BaseFieldOfView, camera.FieldOfView);
        Assert.True(ui.back!.ActiveSelf);
        // Turn the camera over the globe so the rig is pitched.
        h.Host.Input.Press(640f, 300f).DragTo(640f, 420f, 10).Release();
        h.Host.Step(40);
        // Shows that the rig is turned now, which gives the Identity check after the return its
        // meaning.
        Assert.NotEqual(Quaternion.Identity, camera.Transform.Parent!.Rotation);

        var states = new List<string>();
        var swaps = new List<(LightMode Mode, float Fog, bool Street, bool Cosmo)>();
        // Fog and visibility are read inside the handler, at the moment of the swap, because the
        // scenery must change while the fog is at full alpha. Reading them after the frame could
        // miss that.
        h.Bus.Sub<LightSetting>(s => swaps.Add((s.LightMode, ui.fog.Alpha, h.Layout.Street.ActiveSelf, h.Layout.Cosmo.SceneObject.ActiveSelf)));
        var sent = h.Record<GameUiData>();
        // Host.Step goes past the session's own StatesReached log, so this loop keeps a list of
        // its own, adding a state only when it differs from the last.
        void Run(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                h.Host.Step();
                if (states.Count == 0 || states[^1] != h.State) states.Add(h.State);
            }
        }

        h.Tap(ui.back!);
        Run(2);
        Assert.Equal(States.BackToStreetState, h.State);
        Assert.True(h.Globe.inputDisabled);
        Assert.False(ui.back!.ActiveSelf);
        Assert.False(ui.countrySelect.ActiveSelf);
        Assert.False(ui.countryName.SceneObject.ActiveSelf);
        Assert.False(ui.shadow.ActiveSelf);
        // Compares the first five signals in order and ignores later ones, so the controls must be
        // hidden before the fog is shown.
        Assert.Equal(
            [GameUiActionType.DisableBack, GameUiActionType.DisableAim, GameUiActionType.CountryNameDisable, GameUiActionType.ChooseTextDisable, GameUiActionType.ShowFog],
            sent.Select(s => s.gameUiActionType).Where(t => t != GameUiActionType.CountryName).Take(5));
        var fog = sent.Single(s => s.gameUiActionType == GameUiActionType.ShowFog);
        // The fog's two times follow the flight down, cosmo part first and street part second, the
        // reverse of flying out.
        Assert.Equal((cfg.cosmoTransitionTime, cfg.streetTransitionTime), (fog.startTime, fog.endTime));

        // The street state returns before the flight has ended, once the cosmo part and all but
        // the streetRotationTime share of the street part are over. With 1 s, 2 s and a share of
        // 0.25 that would be 1 + 1.5 = 2.5 s, or 150 frames.
        Run(Frames(cfg.cosmoTransitionTime + cfg.streetTransitionTime * (1f - cfg.streetRotationTime)));
        Assert.Equal(States.StreetViewState, h.State);
        Assert.True(ui.globe.ActiveSelf);
        Assert.Equal((LightMode.Street, 1f, true, false), swaps.Single());
        Assert.Equal(Quaternion.Identity, camera.Transform.Parent!.Rotation);
        Assert.Equal(zoomedView, camera.FieldOfView, 3);
        Run(Frames(cfg.streetTransitionTime) + 2);
        Assert.Equal(0f, ui.fog.Alpha);
        // A quaternion and its negative describe the same rotation, hence the absolute value. The
        // limit of 0.99999 allows about half a degree.
        Assert.True(MathF.Abs(Quaternion.Dot(looked, camera.Transform.Rotation)) > 0.99999f, "the street view is where the player left it");
        Assert.True(Vector3.Distance(h.LevelFile.CameraStreetPosition, camera.Transform.Position) < 1e-4f);

        h.Tap(ui.globe);
        Run(Frames(cfg.streetTransitionTime + cfg.cosmoTransitionTime) + 2);
        Assert.Equal(States.GlobeSelectState, h.State);
        Assert.Equal((LightMode.Cosmo, 1f, false, true), swaps[1]);
        Assert.True(ui.countrySelect.ActiveSelf && ui.back!.ActiveSelf && ui.countryName.SceneObject.ActiveSelf);
        Assert.Equal(1f, ui.aim.Alpha);
        Assert.Equal("Choose country!", ui.chooseText.Value);
        Assert.False(h.Globe.inputDisabled);
        Assert.Equal(CameraStreetView.BaseFieldOfView, camera.FieldOfView);
        // The config holds the camera's place as a negative offset, so its negation is the
        // distance.
        Assert.Equal(-cfg.cosmoEndCameraPosition, Distance(h), 3);

        h.Tap(ui.countrySelect);
        Run(3);
        // GlobeSelectState heads the list because the back button's tap had not yet changed the
        // state after the first recorded frame.
        Assert.Equal([States.GlobeSelectState, States.BackToStreetState, States.StreetViewState, States.MapToGlobeState, States.GlobeSelectState, States.FinishState], states);
    }

    [Fact]
    public void The_idle_spin_stops_as_the_pick_begins_and_stays_off()
    {
        using var h = GameSession.Level();
        PlayTo(h, Stage.Globe);
        Assert.Equal(0f, h.Globe.autoRotationSpeed);
        var before = h.Globe.Transform.Rotation;
        // Five seconds of frames, then an exact comparison, so even a very slow spin would be
        // noticed.
        h.Host.Step(300);
        Assert.Equal(before, h.Globe.Transform.Rotation);
    }

    [Fact]
    public void A_drag_in_the_first_frames_of_the_street_view_is_not_undone_by_the_fly_in()
    {
        using var h = GameSession.Level();
        var cfg = h.Configs;
        h.Host.Step();
        h.Tap();
        h.StepUntilState(States.StreetViewState);
        // 100 px right at once: the look-around gain turns the view left by 100 × k × Δt degrees.
        h.Host.Input.Press(400f, 300f).DragTo(500f, 300f, 10).Release();
        h.Host.Step(Frames(cfg.streetTransitionTime) + 20);
        // The turn grows in proportion to the pixels, so ten small moves add up to one of 100 px.
        // With a gain of 6 the yaw would fall by 100 × 6 / 60 = 10 degrees.
        var expected = h.LevelFile.CameraStreetRotation.Y - 100f * cfg.cameraRotationSpeed / 60f;
        var yaw = h.Layout.Camera.Transform.EulerAngles.Y;
        // DeltaAngle compares across the seam of the circle, so -1 and 359 degrees count as equal.
        Assert.Equal(0f, Host.Maths.Mathf.DeltaAngle(expected, yaw), 0.5f);
    }

    /// <summary>
    /// The signs give the expected direction: turning right raises the Y angle, and looking up
    /// lowers the X angle.
    /// </summary>
    [Theory]
    [InlineData(Key.Right, 1f, 0f)]
    [InlineData(Key.A, -1f, 0f)]
    [InlineData(Key.Up, 0f, -1f)]
    [InlineData(Key.S, 0f, 1f)]
    public void Arrows_and_WASD_turn_the_street_camera_steadily_after_a_short_ease_in(Key key, float yawSign, float pitchSign)
    {
        using var h = GameSession.Level();
        PlayTo(h, Stage.Street);
        h.Host.Step(Frames(h.Configs.streetTransitionTime) + 2);
        var view = (CameraStreetView)h.Layout.StateMachine.ActiveState!;
        // The shipped walk gives W/S and the up/down arrows to stepping; without it they tilt.
        if (pitchSign != 0f) view.walk = false;
        var camera = h.Layout.Camera.Transform;
        camera.EulerAngles = new Vector3(10f, 40f, 0f);
        h.Host.Input.KeyDown(key);
        var steps = new List<Vector2>();
        for (var i = 0; i < 20; i++)
        {
            var before = camera.EulerAngles;
            h.Host.Step();
            var after = camera.EulerAngles;
            steps.Add(new Vector2(Host.Maths.Mathf.DeltaAngle(before.Y, after.Y), Host.Maths.Mathf.DeltaAngle(before.X, after.X)));
        }
        // The turn for one frame at full speed; 90 degrees a second would give 1.5.
        var steady = view.keyTurnDegreesPerSecond / 60f;
        var expected = new Vector2(yawSign, pitchSign) * steady;
        // The positive dot product shows the right direction, and a length under half the steady
        // step shows the easing.
        Assert.True(Vector2.Dot(steps[0], expected) > 0f && steps[0].Length() < steady * 0.5f, $"first step {steps[0]}");
        // From the 13th frame on, each step must be within 2% of full speed, so the ease-in may
        // last 12 frames (0.2 s) at most.
        Assert.All(steps.Skip(12), d => Assert.True(Vector2.Distance(d, expected) < 0.02f * steady, $"step {d}, expected {expected}"));
    }

    private static void Zoom(GameSession h, ZoomInput how, float amount)
    {
        ZoomInputs.Queue(h.Host.Input, how, amount);
        // These frames play out the queued input and let the zoom settle before anything is
        // measured.
        h.Host.Step(25);
    }

    [Theory]
    [InlineData(ZoomInput.Wheel)]
    [InlineData(ZoomInput.Pinch)]
    [InlineData(ZoomInput.KeypadKeys)]
    public void The_street_zooms_between_its_view_and_three_times_and_drags_turn_less_when_zoomed(ZoomInput how)
    {
        using var h = GameSession.Level();
        PlayTo(h, Stage.Street);
        h.Host.Step(Frames(h.Configs.streetTransitionTime) + 2);
        var camera = h.Layout.Camera;
        // Returns the signed turn of one 100 px drag, measured from wherever the camera stands, as
        // each call leaves it turned.
        float YawOfDrag()
        {
            var before = camera.Transform.EulerAngles.Y;
            h.Host.Input.Press(400f, 300f).DragTo(500f, 300f, 10).Release();
            h.Host.Step(12);
            return Host.Maths.Mathf.DeltaAngle(before, camera.Transform.EulerAngles.Y);
        }
        var unzoomed = YawOfDrag();
        for (var i = 0; i < 20; i++) Zoom(h, how, 1f);
        Assert.Equal(CameraStreetView.FieldOfViewFor(CameraStreetView.MaxZoom), camera.FieldOfView, 3);
        // At a zoom of 3 the same drag turns a third as far: 30 degrees become 10, give or take 1%
        // of the unzoomed turn, here 0.3.
        Assert.Equal(unzoomed / CameraStreetView.MaxZoom, YawOfDrag(), 0.01f * MathF.Abs(unzoomed));
        for (var i = 0; i < 20; i++) Zoom(h, how, -1f);
        Assert.Equal(CameraStreetView.BaseFieldOfView, camera.FieldOfView, 3);
    }

    [Theory]
    [InlineData(ZoomInput.Wheel)]
    [InlineData(ZoomInput.Pinch)]
    [InlineData(ZoomInput.KeypadKeys)]
    public void The_globe_zooms_in_until_Luxembourg_is_20_px_across_and_the_finish_zoom_starts_from_there(ZoomInput how)
    {
        using var h = GameSession.Level();
        PlayTo(h, Stage.Globe);
        var globe = h.Globe;
        var start = Distance(h);
        Assert.Equal(-h.Configs.cosmoEndCameraPosition, start, 3);
        for (var i = 0; i < 40; i++) Zoom(h, how, 1f);
        Assert.Equal(globe.zoomMinDistance, Distance(h), 3);

        var luxembourg = Array.Find(globe.countries, c => c.name == "Luxembourg")!;
        var region = luxembourg.regions[luxembourg.mainRegionIndex];
        Face(globe.SceneObject, region.center, h.Layout.Camera.Transform.Position);
        h.Host.Step(2);
        Assert.Equal("Luxembourg", h.Layout.Cosmo.GetActiveCountry().Name);
        // The corners start inside out, so the first point sets them both.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in region.points)
        {
            var s = h.Layout.Camera.WorldToScreenPoint(globe.Transform.TransformPoint(p));
            min = Vector2.Min(min, new Vector2(s.X, s.Y));
            max = Vector2.Max(max, new Vector2(s.X, s.Y));
        }
        // The smaller side is tested, so width and height must each reach 20 px.
        Assert.True(MathF.Min(max.X - min.X, max.Y - min.Y) >= 20f, $"Luxembourg spans {max - min} px");

        // Backs off from the limit, so that the distance lies strictly between both ends of the
        // range. A finish that started from either end instead would then be noticed.
        for (var i = 0; i < 3; i++) Zoom(h, how, -1f);
        var left = Distance(h);
        Assert.InRange(left, globe.zoomMinDistance + 0.01f, start - 0.01f);
        h.Tap(h.Layout.Ui.countrySelect);
        // The reveal's first frame stands where the player was; its move shows from the next.
        h.Host.Step(3);
        Assert.Equal(States.FinishState, h.State);
        // The final move, towards or away from the globe, goes a small share of the way a frame from where the player was.
        Assert.InRange(Distance(h), left * 0.95f, left * 1.05f);
        // Staying near is not enough: the distance must also have changed, which shows that the
        // final move has begun.
        Assert.NotEqual(left, Distance(h));
    }

    [Fact]
    public void Steady_selection_frames_while_dragging_and_zooming_allocate_nothing()
    {
        using var h = GameSession.Level();
        PlayTo(h, Stage.Globe);
        h.Host.Step(60);
        h.Host.Input.Press(600f, 360f);
        for (var i = 0; i < 40; i++)
        {
            // All input is queued before the measurement, so what queuing allocates is not
            // counted. The drag swings between two points and the wheel goes two notches in and
            // two out, which keeps both moving without drifting off.
            h.Host.Input.DragTo(i % 2 == 0 ? 700f : 600f, 380f, 2);
            h.Host.Input.Scroll(i % 4 < 2 ? 1f : -1f);
        }
        // The first frames of the drag stay outside the measurement, so one-time allocations there
        // do not count.
        h.Host.Step(20);
        // This counter covers the current thread and only ever grows, so a garbage collection in
        // between cannot hide an allocation.
        var before = GC.GetAllocatedBytesForCurrentThread();
        h.Host.Step(80);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(States.GlobeSelectState, h.State);
    }

    /// <summary>Turns the globe so a local point faces the camera, north up.</summary>
    private static void Face(SceneObject globe, Vector3 localPoint, Vector3 cameraPosition)
    {
        var toCamera = Vector3.Normalize(cameraPosition - globe.Transform.Position);
        var p = Vector3.Normalize(localPoint);
        // Atan2(x, z) is the longitude measured from +Z. For a point on +X and a camera on +Z, yaw
        // is 90 degrees, and turning by -90 about Y brings the point to +Z.
        var yaw = MathF.Atan2(p.X, p.Z) - MathF.Atan2(toCamera.X, toCamera.Z);
        var pitch = MathF.Asin(p.Y) - MathF.Asin(toCamera.Y);
        // Yaw the point round to the camera's side, then tip it about the horizontal axis across the view.
        var yawTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -yaw);
        // The camera must not be straight above or below the globe: the cross product would then
        // be zero and could not be normalised.
        var across = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, toCamera));
        // The right-hand factor of a quaternion product acts first, so the yaw comes before the
        // tip. The other order would lean north to one side.
        globe.Transform.Rotation = Quaternion.CreateFromAxisAngle(across, pitch) * yawTurn;
    }
}
