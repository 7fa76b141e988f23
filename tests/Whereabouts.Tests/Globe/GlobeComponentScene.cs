using System.Numerics;
using Globe;
using Host.Headless;
using Host.Rendering;
using Host.SceneGraph;

namespace Whereabouts.Tests.Globe;

/// <summary>
/// A headless globe at the origin with the camera on a rig at the centre, 2 units in front, and
/// optionally a synthetic country and city resource in place of the real ones.
/// </summary>
public sealed class GlobeComponentScene : IDisposable
{
    public const float CameraDistance = 2f;

    public GlobeComponentScene(string? countries = null, string? cities = null, Action<GlobeComponent>? configure = null)
    {
        Host = new HeadlessHost();
        if (countries != null) Host.Engine.Resources.AddText("Geodata/countries110", countries);
        if (cities != null) Host.Engine.Resources.AddText("Geodata/cities50", cities);
        Host.Load("globe", _ =>
        {
            var rig = new SceneObject("CameraRig");
            var camera = new SceneObject("Main Camera", rig.Transform);
            camera.Transform.LocalPosition = new Vector3(0f, 0f, -CameraDistance);
            Camera = camera.AddComponent(new Camera { FieldOfView = 60f });
            Rig = rig;
            var space = new SceneObject("Space");
            var globe = new GlobeComponent { autoRotationSpeed = 0f };
            configure?.Invoke(globe);
            Globe = space.AddComponent(globe);
        });
    }

    public HeadlessHost Host { get; }
    public GlobeComponent Globe { get; private set; } = null!;
    public Camera Camera { get; private set; } = null!;
    public SceneObject Rig { get; private set; } = null!;

    /// <summary>Turns the globe so the sphere point at (lat, lon) faces the camera.</summary>
    public void Face(double lat, double lon)
    {
        var p = Vector3.Normalize(global::Globe.Geodata.GeoMath.GetSpherePointFromLatLon2(lat, lon));
        // The camera looks along +z, so the point must end up at −z.
        Globe.Transform.Rotation = FromTo(p, -Vector3.UnitZ);
    }

    private static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        var axis = Vector3.Cross(from, to);
        var dot = Vector3.Dot(from, to);
        if (axis.LengthSquared() < 1e-12f) return dot > 0 ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(Math.Clamp(dot, -1f, 1f)));
    }

    public void Dispose() => Host.Dispose();
}
