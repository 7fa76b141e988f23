using System.Numerics;
using Host.Maths;
using Host.Rendering;
using Host.SceneGraph;

namespace Globe.Earth;

/// <summary>
/// A soft glow around the globe's edge: a ring that always faces the camera and is sized to the
/// sphere's outline as the camera sees it, fading out into space and a little over the limb.
/// </summary>
public sealed class AtmosphereRim : Behaviour
{
    /// <summary>The globe's sphere radius before its scale, which the ring is fitted to.</summary>
    public const float SphereRadius = 0.5f;
    private const int Segments = 128;
    // Ring radii in units of the outline radius, and the glow's opacity at each.
    private static readonly float[] Radii = [0.92f, 0.985f, 1.0f, 1.05f, 1.17f];
    private static readonly float[] Alpha = [0f, 0.22f, 0.42f, 0.16f, 0f];

    /// <summary>The glow's colour; its opacity comes from the ring.</summary>
    public Color glowColor = new(0.42f, 0.68f, 1f);

    /// <summary>The globe whose outline the ring follows.</summary>
    public Transform? globe;

    /// <summary>The flat ring, in units of the outline radius, coloured with opacity fading in and out across it.</summary>
    public static Mesh BuildMesh(Color color)
    {
        var vertices = new Vector3[Radii.Length * Segments];
        var colors = new Color[vertices.Length];
        for (var ring = 0; ring < Radii.Length; ring++)
            for (var s = 0; s < Segments; s++)
            {
                var a = s * MathF.Tau / Segments;
                vertices[ring * Segments + s] = new Vector3(MathF.Cos(a) * Radii[ring], MathF.Sin(a) * Radii[ring], 0f);
                colors[ring * Segments + s] = new Color(color.R, color.G, color.B, Alpha[ring]);
            }
        var indices = new List<int>();
        for (var ring = 0; ring + 1 < Radii.Length; ring++)
            for (var s = 0; s < Segments; s++)
            {
                var next = (s + 1) % Segments;
                int a = ring * Segments + s, b = ring * Segments + next, c = a + Segments, d = b + Segments;
                indices.AddRange([a, c, d, a, d, b]);
            }
        var mesh = new Mesh("atmosphere") { Vertices = vertices, Colors = colors, Indices = indices.ToArray() };
        mesh.RecalculateNormals();
        return mesh;
    }

    /// <summary>Follows after the frame's moves, so the ring matches where the camera ended up.</summary>
    protected override void LateUpdate() => Follow();

    /// <summary>Turns the ring to the camera and sizes it to the globe's outline.</summary>
    public void Follow()
    {
        var camera = Camera.Main;
        if (camera == null || globe == null) return;
        var centre = globe.Position;
        var toCamera = camera.Transform.Position - centre;
        var distance = toCamera.Length();
        var radius = SphereRadius * MaxAbs(globe.LossyScale);
        if (distance <= radius * 1.001f) return;
        // The disc at the centre that covers the same view angle as the sphere.
        var outline = radius / MathF.Sqrt(1f - radius * radius / (distance * distance));
        Transform.Position = centre;
        Transform.Rotation = EulerMath.LookRotation(-toCamera, camera.Transform.Up);
        var parentScale = Transform.Parent == null ? 1f : MaxAbs(Transform.Parent.LossyScale);
        Transform.LocalScale = new Vector3(outline / parentScale);
    }

    private static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));
}
