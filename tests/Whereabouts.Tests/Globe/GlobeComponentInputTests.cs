/*
 * Checks how the globe turns through direct VRot calls, idle spin and pointer drags. Vertical
 * turning moves the camera rig, while spin and sideways drags turn the globe itself, so the tests
 * read the rig's angle for the one and the globe's rotation for the other. Pointer input is queued
 * first and takes effect as the host steps, so a test must step enough frames to play out its
 * queue.
 */
using System.Numerics;
using Globe;

namespace Whereabouts.Tests.Globe;

[Collection("Engine")]
public sealed class GlobeComponentInputTests
{
    /// <summary>
    /// The callback runs last, so it can override the empty city list, and before the component
    /// joins the scene.
    /// </summary>
    private static GlobeComponentScene Scene(Action<GlobeComponent>? configure = null) =>
        new(GlobeComponentResources.Countries, GlobeComponentResources.Cities, g =>
        {
            g.showCitiesList = [];
            configure?.Invoke(g);
        });

    private static float RigAngle(GlobeComponentScene s) => GlobeComponent.RigAngle(s.Rig.Transform.Up);

    /// <summary>
    /// The limit is checked before a step and not after it. With +15° steps the angle goes 90, 105
    /// and so on to 165, which is still inside, so the sixth step is applied whole and ends at 180.
    /// Downwards, 15 is still inside and the sixth step ends at 0.
    /// </summary>
    [Theory]
    [InlineData(300f, 180f)]
    [InlineData(-300f, 0f)]
    public void VerticalTurnStopsOutside5To170ButAppliesAStepThatStartedInside(float step, float last)
    {
        using var s = Scene();
        s.Host.Step();
        Assert.Equal(90f, RigAngle(s), 3);
        var angles = new List<float>();
        for (var i = 0; i < 10; i++)
        {
            s.Globe.VRot(step);
            angles.Add(RigAngle(s));
        }
        // 15° a step: six steps from 90° reach the limit's far side, then nothing moves.
        Assert.Equal(last, angles[5], 2);
        Assert.All(angles.Skip(5), a => Assert.Equal(last, a, 2));
    }

    [Fact]
    public void VerticalTurnOrbitsTheCameraAboutTheGlobe()
    {
        using var s = Scene();
        s.Host.Step();
        s.Globe.VRot(100f);
        // The camera is a child of the rig at the globe's centre, so turning the rig must leave
        // its distance unchanged.
        Assert.Equal(GlobeComponentScene.CameraDistance, s.Camera.Transform.Position.Length(), 4);
        Assert.True(s.Camera.Transform.Position.Y < 0f, "a finger moving up brings the camera under the globe, turning the globe's face up");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void IdleSpinStopsAtTheFirstTouch(bool rotationMod)
    {
        using var s = Scene(g =>
        {
            g.rotationMod = rotationMod;
            g.autoRotationSpeed = 0.2f;
        });
        var g = s.Globe;
        s.Host.Step(10);
        var spun = g.Transform.Rotation;
        Assert.NotEqual(Quaternion.Identity, spun);

        s.Host.Input.Press(640, 360);
        s.Host.Step();
        Assert.Equal(0f, g.autoRotationSpeed);
        // Taken after the touch frame; exact equality ten frames later rules out both leftover
        // spin and coasting.
        var held = g.Transform.Rotation;
        s.Host.Input.Release();
        s.Host.Step(10);
        Assert.Equal(held, g.Transform.Rotation);
    }

    [Fact]
    public void SpinGoesOnWhileInputIsOffAndATouchOffTheGlobeKeepsItInDragMode()
    {
        using var s = Scene(g => g.autoRotationSpeed = 0.2f);
        var g = s.Globe;
        s.Host.Input.Press(5, 5);
        s.Host.Step();
        Assert.False(g.mouseIsOver);
        Assert.Equal(0.2f, g.autoRotationSpeed);
        g.inputDisabled = true;
        // The corner press is still down, so it is released before the new press in the middle of
        // the globe.
        s.Host.Input.Release().Press(640, 360);
        s.Host.Step(2);
        Assert.Equal(0.2f, g.autoRotationSpeed);
    }

    [Fact]
    public void DragTurnsTheGlobeTheWayTheFingerGoes()
    {
        using var s = Scene();
        var g = s.Globe;
        s.Host.Input.Press(640, 360).DragTo(740, 360, 5);
        // One frame for the press and five for the drag; no release is queued, so the finger stays
        // down.
        s.Host.Step(6);
        // The point that faced the camera moved right (+x).
        var front = g.Transform.TransformPoint(new Vector3(0f, 0f, -0.5f));
        Assert.True(front.X > 0.01f, $"front point at {front}");
        Assert.True(g.hasDragged);

        // A resting finger turns nothing.
        var before = g.Transform.Rotation;
        s.Host.Step();
        Assert.Equal(before, g.Transform.Rotation);
    }

    [Fact]
    public void TouchTurningCoastsAfterRelease()
    {
        using var s = Scene(g =>
        {
            g.rotationMod = true;
            g.minDragAutoRotation = 0.5f;
        });
        var g = s.Globe;
        s.Host.Input.Press(640, 360).DragTo(700, 360, 3).Release();
        s.Host.Step(5);
        // 60 px over 3 frames is 20 px a frame, and that last movement is the angle the coasting
        // starts from.
        Assert.Equal(20f, g.horizontalAngle, 3);
        var released = g.Transform.Rotation;
        s.Host.Step();
        Assert.NotEqual(released, g.Transform.Rotation);
        Assert.True(g.horizontalAngle < 20f);
        s.Host.Step(2000);
        // Coasting has to die down to minDragAutoRotation, not to exactly zero.
        Assert.True(MathF.Abs(g.horizontalAngle) <= 0.5f);
    }
}
