namespace Host.Rendering;

/// <summary>The kinds of light a scene can hold.</summary>
public enum LightType
{
    /// <summary>Parallel rays along the light object's forward axis, like the sun.</summary>
    Directional,
}
