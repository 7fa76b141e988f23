/*
 * Checks the directDrag mode: grabbing, coasting, click to aim, zoom and arrow keys. A turn has
 * two parts, yaw on the globe and pitch on the camera rig, so the tests either combine both
 * through Turned or project a point fixed to the globe onto the screen. Input is queued on the
 * host and played as frames are stepped, a press taking one frame, a drag its given count and a
 * release one more. Many tests also assert a minimum movement, so that a globe that never turns
 * can't pass.
 */
using System.Numerics;
using Globe;
using Host.Inputs;

namespace Whereabouts.Tests.Globe;

[Collection("Engine")]
public sealed class GlobeDirectDragTests
{
    /// <summary>
    /// The pixel on the camera's axis, where clicked points are brought and the arrow keys are
    /// measured.
    /// </summary>
    private static readonly Vector2 Centre = new(640f, 360f);

    /// <summary>
    /// The camera is moved before the first step, so that no frame runs at the default distance.
    /// The scene comes back already stepped once.
    /// </summary>
    private static GlobeComponentScene Scene(float cameraDistance = GlobeComponentScene.CameraDistance, Action<GlobeComponent>? configure = null)
    {
        var s = new GlobeComponentScene(GlobeComponentResources.Countries, GlobeComponentResources.Cities, g =>
        {
            g.showCitiesList = [];
            g.directDrag = true;
            configure?.Invoke(g);
        });
        s.Camera.Transform.LocalPosition = new Vector3(0f, 0f, -cameraDistance);
        s.Host.Step();
        return s;
    }

    private static Vector2 Screen(GlobeComponentScene s, Vector3 world)
    {
        var p = s.Camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The turn so far: the globe's yaw and the rig's pitch, in degrees.</summary>
    private static Vector2 Turned(GlobeComponentScene s)
    {
        // At rest the globe's -z point faces the camera and the yaw is 0; it is positive once that
        // point moves towards +x. A level rig stands at 90°, so a rig angle of 95° reads as a
        // pitch of -5°.
        var front = Vector3.Transform(-Vector3.UnitZ, s.Globe.Transform.Rotation);
        var yaw = MathF.Atan2(front.X, -front.Z) * 180f / MathF.PI;
        return new Vector2(yaw, 90f - GlobeComponent.RigAngle(s.Rig.Transform.Up));
    }

    public static TheoryData<float, float, float, float, float> GrabPaths => new()
    {
        // Camera distance, press x, y, end x, y: across the face, up over the top, and zoomed in.
        { 2f, 560f, 330f, 720f, 390f },
        { 2f, 650f, 280f, 620f, 450f },
        { 2f, 700f, 420f, 560f, 300f },
        { 0.8f, 400f, 200f, 900f, 560f },
        { 0.65f, 200f, 600f, 1100f, 150f },
    };

    [Theory]
    [MemberData(nameof(GrabPaths))]
    public void The_grabbed_point_stays_under_the_pointer(float distance, float x0, float y0, float x1, float y1)
    {
        using var s = Scene(distance);
        s.Host.Input.Press(x0, y0);
        s.Host.Step();
        var hit = s.Camera.ScreenPointToRay(new Vector2(x0, y0));
        Assert.True(s.Globe.sphereCollider!.Raycast(hit, 100f, out var h));
        // Kept in the globe's own coordinates, the point travels with the globe and can be
        // projected again after each frame.
        var local = s.Globe.Transform.InverseTransformPoint(h.Point);
        for (var i = 1; i <= 40; i++)
        {
            // The pointer is moved one frame at a time, so the grab is checked all along the path
            // and not just at its end.
            s.Host.Input.MoveTo(Vector2.Lerp(new Vector2(x0, y0), new Vector2(x1, y1), i / 40f));
            s.Host.Step();
            var at = Screen(s, s.Globe.Transform.TransformPoint(local));
            Assert.True(Vector2.Distance(at, s.Host.Input.Pointer) <= 2f, $"frame {i}: point at {at}, pointer at {s.Host.Input.Pointer}");
        }
        Assert.True(s.Globe.hasDragged);
    }

    /// <summary>
    /// At distance 2 the globe's outline is about 161 px from the screen centre: asin(0.5 / 2) is
    /// 14.5°, and tan 14.5° × 360 / tan 30° gives 161. The first two drags start inside it, the
    /// last two run wholly outside.
    /// </summary>
    public static TheoryData<float, float, float, float> Drags => new()
    {
        // From and to, 200 px: over the face, off the globe sideways, and off it downwards.
        { 540f, 360f, 740f, 360f },
        { 640f, 260f, 640f, 460f },
        { 100f, 100f, 300f, 100f },
        { 1100f, 650f, 1100f, 450f },
    };

    [Theory]
    [MemberData(nameof(Drags))]
    public void A_drag_turns_by_its_length_not_its_duration(float x0, float y0, float x1, float y1)
    {
        // The same 200 px are covered at 40 px a frame in 5 frames or 2 px a frame in 100; the
        // extra step is for the press.
        Vector2 TurnOf(int frames)
        {
            using var s = Scene();
            s.Host.Input.Press(x0, y0).DragTo(x1, y1, frames);
            s.Host.Step(frames + 1);
            return Turned(s);
        }
        var quick = TurnOf(5);
        var slow = TurnOf(100);
        // Two turns of zero would agree with each other, so a real turn is required first.
        Assert.True(quick.Length() > 5f, $"turned only {quick}");
        Assert.True(Vector2.Distance(quick, slow) <= 0.05f * slow.Length(), $"5 frames {quick}, 100 frames {slow}");
    }

    [Theory]
    [InlineData(0.5f, 600f, 360f)]
    [InlineData(2f, 600f, 360f)]
    [InlineData(2f, 100f, 600f)]
    public void The_sensitivity_scales_the_turn_of_a_drag(float sensitivity, float x0, float y0)
    {
        // Each run gets a fresh scene, so the two turns start from the same pose and differ only
        // in the sensitivity.
        Vector2 TurnOf(float k)
        {
            using var s = Scene(configure: g => g.dragSensitivity = k);
            s.Host.Input.Press(x0, y0).DragTo(x0 + 60f, y0 + 20f, 20);
            s.Host.Step(21);
            return Turned(s);
        }
        var plain = TurnOf(1f);
        var scaled = TurnOf(sensitivity);
        Assert.True(Vector2.Distance(plain * sensitivity, scaled) <= 0.1f * scaled.Length(), $"×1 {plain}, ×{sensitivity} {scaled}");
    }

    [Fact]
    public void Beyond_the_outline_the_globe_turns_at_the_rate_a_drag_has_at_the_centre()
    {
        Vector2 TurnOf(float x0, float y0, float dx)
        {
            using var s = Scene();
            s.Host.Input.Press(x0, y0).DragTo(x0 + dx, y0, 10);
            s.Host.Step(11);
            return Turned(s);
        }
        // The drag runs from 630 to 650, evenly about the centre. There 20 px cover 20 × 1.5 /
        // 623.5 = 0.048 units of surface, about 5.5° on a radius of 0.5, and the drag outside must
        // match that within 5%.
        var centre = TurnOf(630f, 360f, 20f);
        var outside = TurnOf(100f, 600f, 20f);
        Assert.True(centre.X > 0.5f, $"a drag right turns the front right, turned {centre}");
        Assert.Equal(centre.X, outside.X, 0.05f * centre.X);
    }

    [Fact]
    public void Released_the_globe_coasts_at_the_release_speed_and_slows_smoothly_to_a_stop()
    {
        using var s = Scene();
        var g = s.Globe;
        // A steady 6 px a frame across the face.
        s.Host.Input.Press(540f, 360f).DragTo(720f, 360f, 30).Release();
        // 25 frames are the press and 24 of the 30 drag frames, so the speed is read in mid-drag.
        // The next 7 play the other 6 and the release.
        s.Host.Step(25);
        var dragging = MathF.Abs(g.turnVelocity.Y);
        s.Host.Step(7);
        var released = MathF.Abs(g.turnVelocity.Y);
        Assert.True(dragging > 10f, $"{dragging}°/s while dragging");
        Assert.Equal(dragging, released, 0.1f * dragging);

        var speeds = new List<float>();
        var last = Turned(s).X;
        for (var i = 0; i < 600; i++)
        {
            s.Host.Step();
            var now = Turned(s).X;
            speeds.Add(now - last);
            last = now;
        }
        Assert.True(speeds[0] > 0f);
        // Each entry is one frame's yaw, so entries that never grow mean steady slowing; the small
        // margin absorbs rounding.
        for (var i = 1; i < speeds.Count; i++) Assert.True(speeds[i] <= speeds[i - 1] + 1e-4f, $"frame {i} sped up");
        // An exact zero is required: the coast must end, not just fade towards nothing.
        Assert.Equal(0f, speeds[^1]);
        Assert.Equal(Vector2.Zero, g.turnVelocity);
    }

    [Theory]
    [InlineData(640f, 200f, 640f, 700f)]
    [InlineData(640f, 520f, 640f, 20f)]
    [InlineData(100f, 100f, 100f, 700f)]
    public void Dragging_and_coasting_keep_the_pitch_limits(float x0, float y0, float x1, float y1)
    {
        using var s = Scene();
        // Four rounds of press, 4 drag frames and release take 24 frames; the rest of the 200 are
        // left for coasting, which has to keep the limits too.
        for (var round = 0; round < 4; round++) s.Host.Input.Press(x0, y0).DragTo(x1, y1, 4).Release();
        var angles = new List<float>();
        for (var i = 0; i < 200; i++)
        {
            s.Host.Step();
            angles.Add(GlobeComponent.RigAngle(s.Rig.Transform.Up));
        }
        Assert.All(angles, a => Assert.InRange(a, GlobeComponent.MinRigAngle - 0.01f, GlobeComponent.MaxRigAngle + 0.01f));
        // Without this the range check could pass on drags that never came near a limit.
        Assert.True(angles.Min() < 10f || angles.Max() > 165f, "the drags reach a limit");
    }

    [Theory]
    [InlineData(700f, 400f)]
    [InlineData(560f, 300f)]
    [InlineData(645f, 480f)]
    public void A_click_turns_the_clicked_point_under_the_aim_in_about_a_third_of_a_second(float x, float y)
    {
        using var s = Scene();
        var ray = s.Camera.ScreenPointToRay(new Vector2(x, y));
        Assert.True(s.Globe.sphereCollider!.Raycast(ray, 100f, out var hit));
        var local = s.Globe.Transform.InverseTransformPoint(hit.Point);
        s.Host.Input.Click(new Vector2(x, y));
        // One frame for the press and one for the release, after which the turn towards the aim is
        // under way.
        s.Host.Step(2);
        Assert.True(s.Globe.isAiming);
        // Entry 8 is the ninth of 18 frames. A click at (700, 400) starts 72 px from the centre,
        // so halfway it must be between 3 and 69 px away.
        var distances = new List<float>();
        for (var i = 0; i < 24; i++)
        {
            s.Host.Step();
            distances.Add(Vector2.Distance(Screen(s, s.Globe.Transform.TransformPoint(local)), Centre));
        }
        // 0.3 s is 18 frames; halfway it is on its way, at the end it is there and stays.
        Assert.InRange(distances[8], 3f, Vector2.Distance(new Vector2(x, y), Centre) - 3f);
        Assert.All(distances.Skip(18), d => Assert.True(d <= 1f, $"{d} px from the aim"));
        Assert.False(s.Globe.isAiming);
    }

    [Fact]
    public void A_press_that_moves_is_no_click_and_a_click_off_the_globe_turns_nothing()
    {
        using var s = Scene();
        // (100, 100) is about 600 px from the centre, far outside the outline, so this click has
        // no point to bring to the aim.
        s.Host.Input.Press(100f, 100f).Release();
        s.Host.Step(3);
        Assert.False(s.Globe.isAiming);
        // This press does land on the globe, but its 20 px of movement make it a drag.
        s.Host.Input.Press(600f, 330f).DragTo(620f, 330f, 2).Release();
        s.Host.Step(5);
        Assert.False(s.Globe.isAiming);
    }

    [Theory]
    [InlineData(ZoomInput.Wheel)]
    [InlineData(ZoomInput.Pinch)]
    [InlineData(ZoomInput.Keys)]
    [InlineData(ZoomInput.KeypadKeys)]
    public void Wheel_pinch_and_keys_zoom_between_the_limits(ZoomInput how)
    {
        using var s = Scene(configure: g => g.showCitiesList = ["Westville", "Eastville"]);
        var g = s.Globe;
        g.EnableZoom();
        // The farthest distance equals the camera's distance at the time zoom is enabled.
        Assert.Equal(2f, g.zoomMaxDistance, 4);
        void Zoom(float amount) => ZoomInputs.Queue(s.Host.Input, how, amount);
        var unzoomedMarker = MarkerPixels(s);
        var distances = new List<float>();
        for (var i = 0; i < 30; i++)
        {
            Zoom(1f);
            // Gives each zoom input time to play out before the distance is read.
            s.Host.Step(25);
            distances.Add(Vector3.Distance(s.Camera.Transform.Position, g.Transform.Position));
        }
        Assert.True(distances[0] < 2f);
        Assert.Equal(g.zoomMinDistance, distances[^1], 3);
        // City markers keep their size on screen, not their size on the globe.
        Assert.Equal(unzoomedMarker, MarkerPixels(s), 0.15f * unzoomedMarker);
        for (var i = 1; i < distances.Count; i++) Assert.True(distances[i] <= distances[i - 1] + 1e-5f);
        // As many inputs back out must end at the starting distance and not beyond it.
        for (var i = 0; i < 30; i++)
        {
            Zoom(-1f);
            s.Host.Step(25);
        }
        Assert.Equal(2f, Vector3.Distance(s.Camera.Transform.Position, g.Transform.Position), 3);
    }

    /// <summary>The first city marker's size on screen, in pixels, for a marker facing the camera.</summary>
    private static float MarkerPixels(GlobeComponentScene s)
    {
        // The marker is measured at the near surface, 0.5 closer than the globe's centre. The view
        // there is 2 × d × tan 30° high and fills 720 px: at camera distance 2, d is 1.5 and the
        // view 1.73 units, so a scale of 0.01 shows as about 4 px.
        var marker = s.Globe.citiesLayer!.Transform.GetChild(0);
        var d = Vector3.Distance(s.Camera.Transform.Position, s.Globe.Transform.Position) - 0.5f;
        return marker.LossyScale.X / (2f * d * MathF.Tan(30f * MathF.PI / 180f)) * 720f;
    }

    [Fact]
    public void Zoom_is_off_until_enabled()
    {
        using var s = Scene();
        // One queue holds the wheel, a pinch and a key held for 30 frames; 40 steps are enough to
        // play it to the end.
        s.Host.Input.Scroll(5f).Pinch(200f).KeyDown(Key.KeypadPlus).Wait(30).KeyUp(Key.KeypadPlus);
        s.Host.Step(40);
        Assert.Equal(2f, s.Camera.Transform.Position.Length(), 5);
    }

    [Theory]
    [InlineData(2f)]
    [InlineData(0.8f)]
    public void Held_arrow_keys_move_the_view_at_a_steady_screen_rate_after_a_short_ease_in(float distance)
    {
        using var s = Scene(distance);
        var g = s.Globe;
        // The key is never released, so each of the 20 frames sees it held.
        s.Host.Input.KeyDown(Key.Right);
        var steps = new List<float>();
        for (var i = 0; i < 20; i++)
        {
            // The surface point at the aim this frame, and where the frame takes it.
            Assert.True(g.sphereCollider!.Raycast(s.Camera.ScreenPointToRay(Centre), 100f, out var hit));
            // The point is picked anew each frame, so each entry holds one frame's slide and not
            // the sum so far.
            var local = g.Transform.InverseTransformPoint(hit.Point);
            s.Host.Step();
            steps.Add(Centre.X - Screen(s, g.Transform.TransformPoint(local)).X);
        }
        // Right looks east: the surface slides left, 7 px a frame at 420 px/s once eased in.
        Assert.True(steps[0] > 0f && steps[0] < steps[15] * 0.5f, $"first step {steps[0]}");
        // The rate is fixed in pixels, so the angle depends on the distance: 7 px turn the view
        // about 1.9° at distance 2 but only about 0.4° at 0.8. The first 12 frames are left out
        // for the ease-in.
        Assert.All(steps.Skip(12), d => Assert.Equal(7f, d, 0.35f));
    }
}
