namespace Host.Audio;

/// <summary>A volume group: short effects, or the looping ambience and music.</summary>
public enum AudioBus
{
    /// <summary>Short effects: clicks, chimes, whooshes.</summary>
    Effects,
    /// <summary>The looping ambience bed and music.</summary>
    Ambience,
}
