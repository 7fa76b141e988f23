/*
 * Exercises walking between the street's viewpoints by key, held key, click and reduced motion.
 * InTheStreet plays the opening until the camera has landed and returns the session with its
 * CameraStreetView; the caller disposes the session. Walk presses a key and waits out the glide,
 * and AssertAt compares the view's stand index with the real camera position. The remaining tests
 * cover the cases where the camera must not move, and the return from the globe to the place
 * reached on foot.
 */
using System.Numerics;
using _Project.Scripts.General;
using _Project.Scripts.States;
using Host.Inputs;
using Template.Scripts.UI.Settings;
using Whereabouts.UI.Settings;

namespace Whereabouts.Tests.Game;

/// <summary>
/// Shares the collection of the other session tests, so they do not run at the same time.
/// </summary>
[Collection("Engine")]
public sealed class StreetWalkTests
{
    /// <summary>
    /// Whole steps for a duration at 60 per second.
    /// </summary>
    private static int Frames(float seconds) => (int)MathF.Round(seconds * 60f);

    /// <summary>The first level in the street, the fly-in's descent over.</summary>
    private static (GameSession Session, CameraStreetView View) InTheStreet()
    {
        var h = GameSession.Level();
        h.Host.Step();
        h.Tap();
        h.StepUntilState(States.StreetViewState);
        // The street state begins while the camera is still coming down. Waiting for the
        // transition and two more frames keeps that movement out of the position checks.
        h.Host.Step(Frames(h.Configs.streetTransitionTime) + 2);
        return (h, (CameraStreetView)h.Layout.StateMachine.ActiveState!);
    }

    private static Vector3 Position(GameSession h) => h.Layout.Camera.Transform.Position;

    /// <summary>
    /// Checks both sides, because the index could advance without the camera arriving, or the
    /// camera could drift while the index stays right.
    /// </summary>
    private static void AssertAt(CameraStreetView view, GameSession h, int index)
    {
        Assert.Equal(index, view.standIndex);
        Assert.True(Vector3.Distance(view.viewpoints[index], Position(h)) < 1e-3f, $"camera at {Position(h)}, viewpoint {index} at {view.viewpoints[index]}");
    }

    /// <summary>
    /// Waits three frames beyond the glide, so a following call starts from rest.
    /// </summary>
    private static void Walk(GameSession h, CameraStreetView view, Key key)
    {
        h.Host.Input.Key(key);
        h.Host.Step(Frames(view.glideSeconds) + 3);
    }

    /// <summary>
    /// The first viewpoint must equal the level's camera position exactly, so entering the street
    /// does not shift the view. The others must rise in Z, the order on which stepping by index
    /// depends.
    /// </summary>
    [Fact]
    public void The_shipped_walk_has_three_to_five_viewpoints_up_the_road_from_the_camera()
    {
        var (h, view) = InTheStreet();
        using (h)
        {
            Assert.True(view.walk);
            Assert.InRange(view.viewpoints.Length, 3, 5);
            Assert.Equal(h.LevelFile.CameraStreetPosition, view.viewpoints[0]);
            for (var i = 1; i < view.viewpoints.Length; i++) Assert.True(view.viewpoints[i].Z > view.viewpoints[i - 1].Z);
            AssertAt(view, h, 0);
        }
    }

    /// <summary>
    /// Halfway through the glide the camera must be at least half a unit from both ends, which
    /// excludes a jump. A further full glide then covers the rest with time to spare.
    /// </summary>
    [Theory]
    [InlineData(Key.W)]
    [InlineData(Key.Up)]
    public void A_forward_key_glides_to_the_next_viewpoint_without_tilting(Key key)
    {
        var (h, view) = InTheStreet();
        using (h)
        {
            var pitch = h.Layout.Camera.Transform.EulerAngles.X;
            var (from, to) = (view.viewpoints[0], view.viewpoints[1]);
            h.Host.Input.Key(key);
            h.Host.Step(Frames(view.glideSeconds * 0.5f));
            Assert.True(view.gliding);
            Assert.InRange(Position(h).Z, from.Z + 0.5f, to.Z - 0.5f);
            h.Host.Step(Frames(view.glideSeconds));
            AssertAt(view, h, 1);
            Assert.Equal(pitch, h.Layout.Camera.Transform.EulerAngles.X, 0.01f);
        }
    }

    /// <summary>
    /// The second step back is made from index 0 and must leave the camera there instead of
    /// wrapping round or leaving the array.
    /// </summary>
    [Theory]
    [InlineData(Key.S)]
    [InlineData(Key.Down)]
    public void A_back_key_steps_back_and_stops_at_the_first_viewpoint(Key key)
    {
        var (h, view) = InTheStreet();
        using (h)
        {
            Walk(h, view, Key.W);
            Walk(h, view, key);
            AssertAt(view, h, 0);
            Walk(h, view, key);
            AssertAt(view, h, 0);
        }
    }

    /// <summary>
    /// Two steps lead to index 2. After a half turn the same forward key must lower the index to 1,
    /// so direction follows the view and not the array.
    /// </summary>
    [Fact]
    public void Facing_down_the_road_forward_steps_the_way_the_camera_looks()
    {
        var (h, view) = InTheStreet();
        using (h)
        {
            Walk(h, view, Key.W);
            Walk(h, view, Key.W);
            h.Layout.Camera.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
            Walk(h, view, Key.W);
            AssertAt(view, h, 1);
        }
    }

    [Fact]
    public void Holding_forward_walks_to_the_last_viewpoint_and_stays()
    {
        var (h, view) = InTheStreet();
        using (h)
        {
            h.Host.Input.KeyDown(Key.W);
            // Allows two more glides than needed: with four viewpoints three steps reach the end,
            // and there is time for five. The surplus tests that the held key stops at the last
            // one.
            h.Host.Step(Frames(view.glideSeconds + 0.1f) * (view.viewpoints.Length + 1));
            AssertAt(view, h, view.viewpoints.Length - 1);
        }
    }

    /// <summary>
    /// Two frames are far too few for a normal glide, so arriving by then shows that the movement
    /// was skipped.
    /// </summary>
    [Fact]
    public void With_reduced_motion_a_step_jumps_at_once()
    {
        var (h, view) = InTheStreet();
        using (h)
        {
            GameSettings.ReducedMotion = true;
            h.Host.Input.Key(Key.W);
            h.Host.Step(2);
            AssertAt(view, h, 1);
            Assert.False(view.gliding);
        }
    }

    /// <summary>
    /// Three inputs in turn: a click above the road, a drag that begins on it and a click on it.
    /// Just the last may move the camera, and it goes straight to index 2 without stopping at 1.
    /// </summary>
    [Fact]
    public void A_click_on_the_road_ahead_walks_to_the_viewpoint_nearest_it_and_a_drag_or_the_sky_does_not()
    {
        var (h, view) = InTheStreet();
        using (h)
        {
            var camera = h.Layout.Camera;
            var sky = camera.WorldToScreenPoint(view.viewpoints[0] + new Vector3(0f, 30f, 40f));
            h.Host.Input.Click(new Vector2(sky.X, sky.Y));
            h.Host.Step(Frames(view.glideSeconds) + 3);
            AssertAt(view, h, 0);

            // A ground point half a unit past viewpoint 2, projected to the screen so that the
            // press lands where a player would see it.
            var road = camera.WorldToScreenPoint(new Vector3(0f, 0f, view.viewpoints[2].Z + 0.5f));
            var at = new Vector2(road.X, road.Y);
            h.Host.Input.Press(at).DragTo(at + new Vector2(80f, 0f), 5).Release();
            h.Host.Step(Frames(view.glideSeconds) + 3);
            AssertAt(view, h, 0);

            // The drag has turned the view, so the same ground point now lies at another pixel and
            // must be projected again.
            road = camera.WorldToScreenPoint(new Vector3(0f, 0f, view.viewpoints[2].Z + 0.5f));
            h.Host.Input.Click(new Vector2(road.X, road.Y));
            h.Host.Step(Frames(view.glideSeconds) + 3);
            AssertAt(view, h, 2);
        }
    }

    /// <summary>
    /// The place reached has to survive the trip to space: after Backspace the descent must end at
    /// viewpoint 2, not at the level's starting position.
    /// </summary>
    [Fact]
    public void Back_from_the_globe_the_camera_lands_where_the_player_walked_to()
    {
        var (h, view) = InTheStreet();
        using (h)
        {
            Walk(h, view, Key.W);
            Walk(h, view, Key.W);
            h.Tap(h.Layout.Ui.globe);
            h.StepUntilState(States.GlobeSelectState);
            h.Host.Input.Key(Key.Backspace);
            h.StepUntilState(States.StreetViewState);
            h.Host.Step(Frames(h.Configs.streetTransitionTime) + 2);
            AssertAt(view, h, 2);
        }
    }

    /// <summary>
    /// With walk off, neither the key nor the click may move the camera, so the position is
    /// compared exactly and without tolerance.
    /// </summary>
    [Fact]
    public void Without_the_walk_the_camera_stays_put_as_the_plain_look_around_has_it()
    {
        var (h, view) = InTheStreet();
        using (h)
        {
            view.walk = false;
            var before = Position(h);
            Walk(h, view, Key.W);
            h.Host.Input.Click(new Vector2(640f, 200f));
            h.Host.Step(Frames(view.glideSeconds) + 3);
            Assert.Equal(before, Position(h));
        }
    }
}
