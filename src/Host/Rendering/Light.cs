using Host.Maths;
using Host.SceneGraph;

namespace Host.Rendering;

/// <summary>A directional light shining along its object's forward axis.</summary>
public sealed class Light : Behaviour
{
    public LightType Type { get; set; } = LightType.Directional;

    public float Intensity { get; set; } = 1f;

    public Color Color { get; set; } = Color.White;
}
