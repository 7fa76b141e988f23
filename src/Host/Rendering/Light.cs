using Host.Maths;
using Host.SceneGraph;

namespace Host.Rendering;

/// <summary>A directional light shining along its object's forward axis.</summary>
public sealed class Light : Behaviour
{
    /// <summary>The kind of light; only directional lights are drawn.</summary>
    public LightType Type { get; set; } = LightType.Directional;

    /// <summary>Multiplies the colour.</summary>
    public float Intensity { get; set; } = 1f;

    /// <summary>The light's colour.</summary>
    public Color Color { get; set; } = Color.White;
}
