/*
 * Plays a level into the street view, starts the flight back to the globe, and checks that a
 * camera tween left over from the street no longer moves the camera once space is reached.
 */
using _Project.Scripts.General;
using Host.Rendering;
using Host.Tweens;

namespace Whereabouts.Tests.Game;

[Collection("Engine")]
public sealed class FlyToGlobeCameraTests
{
    [Fact]
    public void A_street_tween_still_running_when_the_fly_reaches_space_does_not_lift_the_camera_off_the_globe()
    {
        using var h = GameSession.Level();
        Whereabouts.UI.Settings.GameSettings.HowToPlaySeen = true;
        h.Step(2);
        h.Tap();
        h.StepUntilState(States.StreetViewState);
        h.Click(h.Ui.globe);
        // At a frame rate that varies, the rise's last step can come after the wait that ends it.
        var camera = Camera.Main!.Transform;
        // Lasts half a second longer than the street transition, so it is still running at the
        // swap into space; left alive, it would pull Y off the globe's centre.
        Tween.MoveY(camera, camera.Position.Y + 5f, h.Configs.streetTransitionTime + 0.5f);
        h.StepUntilState(States.GlobeSelectState);
        h.Step(60);

        var centre = h.Globe.Transform.Position;
        Assert.Equal(centre.X, camera.Position.X, 3);
        Assert.Equal(centre.Y, camera.Position.Y, 3);
        Assert.True(Camera.Main!.WorldToViewportPoint(centre) is { X: > 0.49f and < 0.51f, Y: > 0.49f and < 0.51f, Z: > 0f },
            $"The globe's centre is not in the middle of the view from {camera.Position}.");
    }
}
