using System.Numerics;
using Globe;
using Globe.Aiming;
using Host.Maths;
using Host.Rendering;

namespace EndToEnd.Tests;

/// <summary>
/// Turns the globe as a player does, with one-finger drags through the input script, until a
/// point of the globe lies under the aim at the screen's centre. Each drag is worked out from the
/// globe's current turn, then the result is measured again.
/// </summary>
internal static class GlobeAim
{
    /// <summary>Farthest the finger goes from where it pressed, in pixels, so it stays over the globe.</summary>
    private const float MaxReach = 100f;
    private const float CloseEnough = 0.25f;
    private const int MaxDrags = 12;

    /// <summary>Aims at each point in turn until <paramref name="aimed"/> holds with one of them under the aim.</summary>
    public static void Aim(GameSession session, IReadOnlyList<Vector3> points, Func<bool> aimed, string what)
    {
        // The drags below are worked out for the press-point drag mode, which the framework keeps.
        session.Globe.directDrag = false;
        foreach (var point in points)
            if (TryAim(session, point, aimed)) return;
        Assert.Fail($"None of {points.Count} points of {what} could be put under the aim with the pick on it; the pick shows \"{session.Find<_Project.Scripts.General.CosmoManager>().GetActiveCountry().Name}\".");
    }

    /// <summary>Drags until <paramref name="localPoint"/> is under the aim; then whether <paramref name="aimed"/> holds.</summary>
    private static bool TryAim(GameSession session, Vector3 localPoint, Func<bool> aimed)
    {
        var globe = session.Globe;
        var input = session.Host.Input;
        var centre = new Vector2(input.ScreenWidth / 2, input.ScreenHeight / 2);
        for (var drag = 0; drag < MaxDrags; drag++)
        {
            var (yaw, pitch) = Error(globe, localPoint);
            if (MathF.Abs(yaw) < CloseEnough && MathF.Abs(pitch) < CloseEnough) return aimed();

            // Degrees turned per pixel between press point and finger, per frame of a held drag.
            var camera = Camera.Main!;
            var gain = GlobeAiming.DragGain(globe, camera, session.Host.DeltaTime);
            var frames = Math.Max(1, (int)MathF.Ceiling(MathF.Max(MathF.Abs(yaw), MathF.Abs(pitch)) / (MaxReach * gain)));
            var offset = new Vector2(-yaw, -pitch) / (frames * gain);

            input.Press(centre);
            for (var f = 0; f < frames; f++)
                // The finger must move on each frame for the globe to turn; a hundredth of a pixel does.
                input.MoveTo(centre + offset + new Vector2(f % 2 == 0 ? 0f : 0.01f, 0f));
            input.Release();
            // The aim is picked before the turn in a frame, so it shows the turn one frame later.
            session.Step(frames + 4);
        }
        var (y, p) = Error(globe, localPoint);
        Assert.Fail($"After {MaxDrags} drags the point is still not under the aim (off by {y:0.00}° across, {p:0.00}° up).");
        return false;
    }

    /// <summary>
    /// Seen from the globe's centre: how far the point must turn about the vertical axis, and how
    /// far the camera must rise, for the aim ray to meet it (degrees).
    /// </summary>
    public static (float Yaw, float Pitch) Error(GlobeComponent globe, Vector3 localPoint)
    {
        var camera = Camera.Main!;
        var g = globe.Transform.Position;
        var w = globe.Transform.TransformPoint(localPoint) - g;
        var a = AimHit(camera, g, 0.5f * globe.Transform.LossyScale.X) - g;
        var yaw = Wrap(Yaw(a) - Yaw(w));
        var pitch = Elevation(w) - Elevation(a);
        return (yaw, pitch);
    }

    private static Vector3 AimHit(Camera camera, Vector3 centre, float radius)
    {
        var ray = camera.ScreenPointToRay(new Vector2(camera.PixelWidth / 2, camera.PixelHeight / 2));
        var origin = camera.Transform.Position;
        var dir = Vector3.Normalize(ray.Direction);
        var oc = origin - centre;
        var b = Vector3.Dot(oc, dir);
        var c = oc.LengthSquared() - radius * radius;
        var disc = b * b - c;
        Assert.True(disc >= 0f, "The aim does not meet the globe.");
        return origin + dir * (-b - MathF.Sqrt(disc));
    }

    private static float Yaw(Vector3 v) => MathF.Atan2(v.X, v.Z) * Mathf.Rad2Deg;

    private static float Elevation(Vector3 v) => MathF.Asin(Math.Clamp(v.Y / v.Length(), -1f, 1f)) * Mathf.Rad2Deg;

    private static float Wrap(float degrees) => (float)Math.IEEERemainder(degrees, 360.0);
}
