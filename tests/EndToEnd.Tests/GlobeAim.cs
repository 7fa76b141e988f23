using System.Numerics;
using Globe;
using Host.Maths;
using Host.Rendering;

namespace EndToEnd.Tests;

/// <summary>
/// Turns the globe as a player does in the direct-drag mode, through the input script, until a
/// point of the globe lies under the aim at the screen's centre. The grabbed point follows the
/// pointer, so a drag from a point to the aim brings that point under it: a far point comes
/// nearer by drags of a bounded turn each. Once it is that near, a click on it turns it under the
/// aim. The result is measured again after every step.
/// </summary>
internal static class GlobeAim
{
    /// <summary>Largest turn one drag makes, in degrees, so the grabbed point lies well inside the globe's outline.</summary>
    private const float MaxDragTurn = 30f;
    private const int DragFrames = 10;
    /// <summary>Frames the finger rests before it lets go, so the globe does not coast on.</summary>
    private const int RestFrames = 30;
    private const float CloseEnough = 0.25f;
    private const int MaxSteps = 16;

    /// <summary>Aims at each point in turn until <paramref name="aimed"/> holds with one of them under the aim.</summary>
    public static void Aim(GameSession session, IReadOnlyList<Vector3> points, Func<bool> aimed, string what)
    {
        Assert.True(session.Globe.directDrag, "The level's globe is not in the direct-drag mode.");
        foreach (var point in points)
            if (TryAim(session, point, aimed)) return;
        Assert.Fail($"None of {points.Count} points of {what} could be put under the aim with the pick on it; the pick shows \"{session.Find<_Project.Scripts.General.CosmoManager>().GetActiveCountry().Name}\".");
    }

    /// <summary>Drags and clicks until <paramref name="localPoint"/> is under the aim; then whether <paramref name="aimed"/> holds.</summary>
    private static bool TryAim(GameSession session, Vector3 localPoint, Func<bool> aimed)
    {
        var globe = session.Globe;
        var input = session.Host.Input;
        var centre = new Vector2(input.ScreenWidth / 2, input.ScreenHeight / 2);
        var clickFrames = (int)MathF.Ceiling(GlobeComponent.AimTurnTime / session.Host.DeltaTime);
        for (var step = 0; step < MaxSteps; step++)
        {
            var (yaw, pitch) = Error(globe, localPoint);
            if (MathF.Abs(yaw) < CloseEnough && MathF.Abs(pitch) < CloseEnough) return aimed();

            var camera = Camera.Main!;
            var g = globe.Transform.Position;
            var radius = 0.5f * globe.Transform.LossyScale.X;
            var aim = Vector3.Normalize(AimHit(camera, g, radius) - g);
            var target = Vector3.Normalize(globe.Transform.TransformPoint(localPoint) - g);
            var angle = MathF.Acos(Math.Clamp(Vector3.Dot(aim, target), -1f, 1f)) * Mathf.Rad2Deg;
            var grab = Toward(aim, target, MathF.Min(angle, MaxDragTurn));
            var screen = camera.WorldToScreenPoint(g + grab * radius);
            var at = new Vector2(screen.X, screen.Y);

            if (angle <= MaxDragTurn)
            {
                input.Click(at);
                // The aim is picked before the turn in a frame, so it shows the turn one frame later.
                session.Step(clickFrames + 4);
            }
            else
            {
                input.Press(at).DragTo(centre, DragFrames).Wait(RestFrames).Release();
                session.Step(DragFrames + RestFrames + 4);
                Assert.Equal(Vector2.Zero, globe.turnVelocity);
            }
        }
        var (y, p) = Error(globe, localPoint);
        Assert.Fail($"After {MaxSteps} drags and clicks the point is still not under the aim (off by {y:0.00}° across, {p:0.00}° up).");
        return false;
    }

    /// <summary>The unit direction <paramref name="degrees"/> from <paramref name="from"/> on the great circle towards <paramref name="to"/>.</summary>
    private static Vector3 Toward(Vector3 from, Vector3 to, float degrees)
    {
        var axis = Vector3.Cross(from, to);
        // Opposite points: any great circle through both will do.
        if (axis.LengthSquared() < 1e-8f) axis = Vector3.Cross(from, MathF.Abs(from.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX);
        return Vector3.Normalize(Vector3.Transform(from, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * Mathf.Deg2Rad)));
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
