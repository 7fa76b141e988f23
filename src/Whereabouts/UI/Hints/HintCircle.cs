using System.Numerics;
using Host.Rendering;
using Host.SceneGraph;
using Whereabouts.UI.Layout;

namespace Whereabouts.UI.Hints;

/// <summary>A ring on the globe's surface at a given ground distance around a point, as a line mesh that turns with the globe.</summary>
public static class HintCircle
{
    public const double EarthRadiusKm = 6371.0;
    public const int Segments = 96;

    /// <summary>The ring's points in the globe's own space, around <paramref name="centre"/> (a point of the sphere).</summary>
    public static Vector3[] Points(Vector3 centre, float radiusKm, float lift = 1.004f)
    {
        var radius = centre.Length() * lift;
        var c = Vector3.Normalize(centre);
        var u = Vector3.Normalize(Vector3.Cross(c, MathF.Abs(c.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
        var v = Vector3.Cross(c, u);
        var angle = (float)(radiusKm / EarthRadiusKm);
        var points = new Vector3[Segments];
        for (var i = 0; i < Segments; i++)
        {
            var t = MathF.Tau * i / Segments;
            var p = c * MathF.Cos(angle) + (u * MathF.Cos(t) + v * MathF.Sin(t)) * MathF.Sin(angle);
            points[i] = p * radius;
        }
        return points;
    }

    public static SceneObject Draw(SceneObject globe, Vector3 centre, float radiusKm)
    {
        var points = Points(centre, radiusKm);
        var indices = new int[Segments * 2];
        for (var i = 0; i < Segments; i++)
        {
            indices[2 * i] = i;
            indices[2 * i + 1] = (i + 1) % Segments;
        }
        var mesh = new Mesh("HintCircle") { Vertices = points, Indices = indices, Topology = MeshTopology.Lines };
        mesh.MarkChanged();
        var o = new SceneObject("HintCircle", globe.Transform);
        o.Layer = globe.Layer;
        o.AddComponent<MeshFilter>().Mesh = mesh;
        o.AddComponent<MeshRenderer>().Material = new Material(ShaderKind.Unlit, "HintCircle") { Color = ShellPalette.Coin, LineWidth = 2.5f };
        return o;
    }
}
