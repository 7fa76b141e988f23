/*
 * Checks two camera scripts by feeding simulated pointer input to a headless host and comparing
 * the resulting transforms. Each test builds its scene inside Load, queues pointer actions on the
 * host's Input, then calls Step so the frames consume them; nothing moves until it steps. xUnit
 * creates a new instance of the class for each test, so no host, scene or queued input carries
 * over from one test to the next.
 */
using System.Numerics;
using Host.Headless;
using Host.SceneGraph;
using Template.Scripts.Utils;

namespace Whereabouts.Tests.Utils;

public sealed class CameraControllerTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void BasicCameraController_moves_against_a_drag_at_a_constant_speed_and_not_while_held_still()
    {
        BasicCameraController controller = null!;
        _host.Load("pan", _ => controller = new SceneObject("Camera").AddComponent<BasicCameraController>());
        controller.Speed = 3f;
        _host.Step();
        _host.Input.Press(640f, 360f).Wait(5);
        _host.Step(6);
        // The press and its five waits fill the six steps, so a held but motionless button must
        // leave the position exactly at zero.
        Assert.Equal(Vector3.Zero, controller.Transform.Position);

        // Two frames of drag to the right, however long: the camera goes left by speed × time.
        _host.Input.MoveTo(700f, 360f).MoveTo(1200f, 360f);
        _host.Step(2);
        // At speed 3 and 1/60 s per frame, two frames give 0.1 units. The moves are 60 and then
        // 500 pixels, so a result that depended on drag length would miss this value.
        Near.Equal(new Vector3(-3f * 2f / 60f, 0f, 0f), controller.Transform.Position);
    }

    [Fact]
    public void BasicCameraController_on_a_level_camera_ignores_vertical_drags()
    {
        BasicCameraController controller = null!;
        _host.Load("pan", _ => controller = new SceneObject("Camera").AddComponent<BasicCameraController>());
        _host.Step();
        _host.Input.Press(640f, 360f).MoveTo(640f, 600f);
        _host.Step(2);
        Assert.Equal(Vector3.Zero, controller.Transform.Position);
    }

    [Fact]
    public void DragMouseOrbit_pitches_around_the_target_while_held_and_stops_on_release()
    {
        DragMouseOrbit orbit = null!;
        _host.Load("orbit", _ =>
        {
            var target = new SceneObject("Target");
            var camera = new SceneObject("Camera");
            camera.Transform.Position = new Vector3(0f, 0f, -10f);
            orbit = camera.AddComponent<DragMouseOrbit>();
            orbit.target = target.Transform;
        });
        // Parks the pointer at the press position one frame early, so the only movement the script
        // sees while held is the 50 pixels that follow.
        _host.Input.MoveTo(640f, 360f);
        _host.Step();
        _host.Input.Press(640f, 360f).MoveTo(640f, 410f);
        _host.Step(2);
        Assert.True(orbit.mouseClick);
        // 50 pixels up is 5 on the "Mouse Y" axis: −10 degrees at the default speed, tilting the camera up.
        Near.Equal(new Vector3(350f, 0f, 0f), orbit.Transform.EulerAngles, 1e-3f);
        // The camera starts 10 units from a target at the origin; orbiting must swing it round
        // without changing that radius.
        Assert.Equal(10f, orbit.Transform.Position.Length(), 4);

        // The release is queued before the 90-pixel move, so that move must have no effect on the
        // angles.
        _host.Input.Release().MoveTo(640f, 500f);
        _host.Step(2);
        Assert.False(orbit.mouseClick);
        Near.Equal(new Vector3(350f, 0f, 0f), orbit.Transform.EulerAngles, 1e-3f);
    }

    [Fact]
    public void DragMouseOrbit_no_longer_turns_once_the_pitch_reaches_ninety()
    {
        DragMouseOrbit orbit = null!;
        _host.Load("orbit", _ =>
        {
            var camera = new SceneObject("Camera");
            camera.Transform.Position = new Vector3(0f, 10f, 0f);
            camera.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
            orbit = camera.AddComponent<DragMouseOrbit>();
            orbit.target = new SceneObject("Target").Transform;
        });
        // Taken before the first step, so a turn during start-up would fail the test as surely as
        // one caused by the drag.
        var before = orbit.Transform.Rotation;
        _host.Step();
        _host.Input.Press(640f, 360f).DragTo(640f, 100f, 5);
        _host.Step(6);
        Assert.Equal(before, orbit.Transform.Rotation);
    }
}
