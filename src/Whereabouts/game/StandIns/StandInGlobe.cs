/*
 * Implements IGlobe with plain state: callers set the highlight and flags, and the class only
 * stores them. Blink and stop requests leave a record, the latest blink and a running count,
 * without changing the highlight. Update reads autoRotationSpeed alone, while the static Sphere
 * builds a mesh without touching any instance.
 */
using System.Numerics;
using _Project.Scripts.General;
using Globe.Geodata;
using Host.Maths;
using Host.Rendering;
using Host.SceneGraph;

namespace _Project.Scripts.StandIns;

/// <summary>
/// Until the globe component lands: an ocean sphere that spins idly and holds whatever highlight
/// it is given; blinks are only recorded.
/// </summary>
public class StandInGlobe : Behaviour, IGlobe
{
    public bool inputDisabled { get; set; }
    public bool showCities { get; set; }
    public bool showFrontiers { get; set; }
    public bool showCountryNames { get; set; }
    public bool enableCountryHighlight { get; set; } = true;
    public float autoRotationSpeed { get; set; }
    public City? cityHighlighted { get; set; }
    public int cityHighlightedIndex { get; set; } = -1;
    public Country? countryHighlighted { get; set; }
    public int countryHighlightedIndex { get; set; } = -1;

    public int StopCountryHighlightCalls { get; private set; }

    /// <summary>The last blink asked for: (city?, index, color1, color2, duration, speed).</summary>
    public (bool IsCity, int Index, Color Color1, Color Color2, float Duration, float Speed)? LastBlink { get; private set; }

    public void StopCountryHighlight() => StopCountryHighlightCalls++;

    public void BlinkCity(int cityIndex, Color color1, Color color2, float duration, float blinkingSpeed) =>
        LastBlink = (true, cityIndex, color1, color2, duration, blinkingSpeed);

    public void BlinkCountry(int countryIndex, Color color1, Color color2, float duration, float blinkingSpeed) =>
        LastBlink = (false, countryIndex, color1, color2, duration, blinkingSpeed);

    /// <summary>
    /// The angle is applied once per Update without delta time, so the speed is a turn per frame;
    /// zero or a negative value leaves the globe still.
    /// </summary>
    protected override void Update()
    {
        if (autoRotationSpeed > 0f) Transform.Rotate(Vector3.UnitY, -autoRotationSpeed);
    }

    /// <summary>A sphere of diameter 1 for the stand-in's look.</summary>
    public static Mesh Sphere(int rings = 24, int segments = 48)
    {
        // One extra row and column: the last column repeats the first one's positions to close the
        // seam. The defaults give 25 * 49 = 1225 vertices.
        var vertices = new Vector3[(rings + 1) * (segments + 1)];
        for (var r = 0; r <= rings; r++)
        {
            // Runs from -π/2 at r = 0 to π/2 at the last ring; with 24 rings, r = 12 is the
            // equator.
            var lat = MathF.PI * r / rings - MathF.PI / 2f;
            for (var s = 0; s <= segments; s++)
            {
                var lon = 2f * MathF.PI * s / segments;
                vertices[r * (segments + 1) + s] = 0.5f * new Vector3(MathF.Cos(lat) * MathF.Cos(lon), MathF.Sin(lat), MathF.Cos(lat) * MathF.Sin(lon));
            }
        }
        var indices = new List<int>(rings * segments * 6);
        for (var r = 0; r < rings; r++)
            for (var s = 0; s < segments; s++)
            {
                // Each cell becomes two triangles, b lying one row above a. With 48 segments, r =
                // 1 and s = 0 give a = 49 and b = 98, so 49, 98, 50 and 50, 98, 99.
                var a = r * (segments + 1) + s;
                var b = a + segments + 1;
                indices.AddRange([a, b, a + 1, a + 1, b, b + 1]);
            }
        // The sphere is centred on the origin, so a vertex's direction is its outward normal.
        var normals = new Vector3[vertices.Length];
        for (var i = 0; i < vertices.Length; i++) normals[i] = Vector3.Normalize(vertices[i]);
        return new Mesh("globe") { Vertices = vertices, Normals = normals, Indices = indices.ToArray() };
    }
}
