using System.Numerics;
using _Project.Scripts.General;
using _Project.Scripts.States;
using Host.Inputs;

namespace Whereabouts.Tests.Game;

[Collection("Engine")]
public sealed class StreetLookAroundTests
{
    // 6 degrees per pixel per second at 60 frames per second: 0.1 degree per pixel.
    private const float Gain = 6f;

    private static GameSession StreetView(float max = 30f, float min = 330f, float deltaTime = 1f / 60f)
    {
        var h = GameSession.Level(configs: c =>
        {
            c.cameraRotationSpeed = Gain;
            c.cameraMaxAngle = max;
            c.cameraMinAngle = min;
        }, deltaTime: deltaTime);
        h.Host.Step();
        h.Layout.StateMachine.SetState(States.StreetViewState);
        return h;
    }

    private static CameraStreetView State(GameSession h) => (CameraStreetView)h.Layout.StateMachine.ActiveState!;

    /// <summary>One look-around step with exactly these touches on the screen.</summary>
    private static void Feed(GameSession h, params Touch[] touches)
    {
        var input = h.Host.Engine.Input;
        input.ClearFrame();
        foreach (var t in touches) input.AddTouch(t);
        State(h).StateUpdate();
    }

    private static Touch Began(float x, float y) => new(0, new Vector2(x, y), Vector2.Zero, TouchPhase.Began);

    private static Touch Moved(float x, float y) => new(0, new Vector2(x, y), Vector2.One, TouchPhase.Moved);

    private static Touch Resting(float x, float y) => new(0, new Vector2(x, y), Vector2.Zero, TouchPhase.Stationary);

    private static float Pitch(GameSession h) => h.Layout.Camera.Transform.EulerAngles.X;

    /// <summary>
    /// Sets the pitch. A fractional pitch (the rounding cases) must read back exactly, so the
    /// written value is nudged by a few ulps until it does; whole degrees may read back a hair off.
    /// </summary>
    private static void SetPitch(GameSession h, float x)
    {
        var t = h.Layout.Camera.Transform;
        var write = x;
        for (var i = 0; i < 64; i++)
        {
            t.EulerAngles = new Vector3(write, 0f, 0f);
            var read = t.EulerAngles.X;
            if (read == x) return;
            write = read > x ? MathF.BitDecrement(write) : MathF.BitIncrement(write);
        }
        if (x != MathF.Round(x)) Assert.Fail($"No written pitch reads back as {x}.");
        t.EulerAngles = new Vector3(x, 0f, 0f);
    }

    [Theory]
    // Inside the down band, a step past the limit ends on it; inside, steps pass whole.
    [InlineData(30f, 330f, 20f, new[] { 150f }, 30f)]
    [InlineData(30f, 330f, 20f, new[] { 50f, -100f }, 15f)]
    // Inside the up band, the same towards the up limit.
    [InlineData(30f, 330f, 340f, new[] { -150f }, 330f)]
    // Crossing from one band into the other is not clamped; then only steps back are applied.
    [InlineData(30f, 330f, 2f, new[] { -400f }, 322f)]
    [InlineData(30f, 330f, 2f, new[] { -400f, -50f }, 322f)]
    [InlineData(30f, 330f, 2f, new[] { -400f, 50f }, 327f)]
    [InlineData(30f, 330f, 340f, new[] { 400f }, 20f)]
    // Beyond a limit, steps away are dropped and steps back are applied in full.
    [InlineData(30f, 330f, 35f, new[] { 50f }, 35f)]
    [InlineData(30f, 330f, 35f, new[] { -30f }, 32f)]
    [InlineData(30f, 330f, 320f, new[] { -50f }, 320f)]
    [InlineData(30f, 330f, 320f, new[] { 30f }, 323f)]
    // The band test rounds the pitch to 0.1 degree: 8.05 counts as inside, 8.15 as beyond.
    [InlineData(8f, 330f, 8.05f, new[] { 10f }, 8f)]
    [InlineData(8f, 330f, 8.15f, new[] { 10f }, 8.15f)]
    public void Vertical_drags_keep_the_pitch_in_its_band(float max, float min, float startPitch, float[] dySteps, float expected)
    {
        using var h = StreetView(max, min);
        SetPitch(h, startPitch);
        var y = 300f;
        Feed(h, Began(500f, y));
        foreach (var dy in dySteps)
        {
            y += dy;
            Feed(h, Moved(500f, y));
        }
        Assert.Equal(expected, Pitch(h), 2);
        Assert.Equal(0f, h.Layout.Camera.Transform.EulerAngles.Z, 3);
    }

    [Theory]
    [InlineData(8.05f, 8.0f)]
    [InlineData(8.15f, 8.2f)]
    [InlineData(2.25f, 2.2f)]
    [InlineData(2.35f, 2.4f)]
    [InlineData(0.05f, 0.0f)]
    [InlineData(0.15f, 0.2f)]
    [InlineData(359.99f, 360f)]
    public void The_band_test_rounds_to_one_decimal_with_ties_to_even(float pitch, float rounded) =>
        Assert.Equal(rounded, CameraStreetView.RoundedPitch(pitch));

    [Fact]
    public void A_drag_to_the_right_turns_the_view_left_without_limit_or_roll()
    {
        using var h = StreetView();
        SetPitch(h, 10f);
        Feed(h, Began(100f, 300f));
        for (var i = 1; i <= 8; i++) Feed(h, Moved(100f + 500f * i, 300f));
        var e = h.Layout.Camera.Transform.EulerAngles;
        Assert.Equal(360f - 400f % 360f, e.Y, 2);
        Assert.Equal(10f, e.X, 2);
        Assert.Equal(0f, e.Z, 2);
    }

    [Fact]
    public void Two_fingers_do_nothing_and_record_nothing()
    {
        using var h = StreetView();
        SetPitch(h, 10f);
        Feed(h, Began(100f, 300f));
        var second = new Touch(1, new Vector2(900f, 100f), Vector2.One, TouchPhase.Moved);
        Feed(h, Moved(400f, 500f), second);
        Feed(h, Moved(700f, 700f), second);
        Assert.Equal(10f, Pitch(h), 3);
        Assert.Equal(0f, h.Layout.Camera.Transform.EulerAngles.Y, 3);

        // The remaining finger is measured from the last position seen while it was alone.
        Feed(h, Moved(100f, 350f));
        Assert.Equal(15f, Pitch(h), 2);
    }

    [Fact]
    public void A_resting_finger_does_nothing_and_its_next_move_counts_from_the_last_processed_point()
    {
        using var h = StreetView();
        SetPitch(h, 10f);
        Feed(h, Began(100f, 300f));
        Feed(h, Moved(100f, 350f));
        for (var i = 0; i < 5; i++) Feed(h, Resting(100f, 350f));
        Assert.Equal(15f, Pitch(h), 2);
        Feed(h, Moved(100f, 400f));
        Assert.Equal(20f, Pitch(h), 2);
    }

    [Theory]
    [InlineData(1f / 60f, 1, 20f)]
    [InlineData(1f / 60f, 4, 20f)]
    [InlineData(1f / 120f, 4, 10f)]
    [InlineData(1f / 30f, 2, 40f)]
    public void The_turn_per_pixel_scales_with_the_frame_duration(float deltaTime, int frames, float expectedYaw)
    {
        // 200 pixels to the left, over scripted frames: the turn depends on the frame length, not their count.
        using var h = StreetView(deltaTime: deltaTime);
        SetPitch(h, 0f);
        h.Host.Input.Press(600f, 300f);
        h.Host.Step();
        h.Host.Input.DragTo(400f, 300f, frames);
        h.Host.Step(frames);
        Assert.Equal(expectedYaw, h.Layout.Camera.Transform.EulerAngles.Y, 2);
    }
}
