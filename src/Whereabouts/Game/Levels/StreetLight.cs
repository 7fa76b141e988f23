using System.Numerics;
using Host.Maths;

namespace Whereabouts.Game.Levels;

/// <summary>The scene's authored directional light, which becomes the street setting.</summary>
public sealed class StreetLight
{
    public Vector3 rotation = new(50f, -30f, 0f);
    public float intensity = 1f;
    public Color color = Color.White;
}
