namespace Host.Audio;

/// <summary>A volume group: short effects, or the looping ambience and music.</summary>
public enum AudioBus
{
    Effects,
    Ambience,
}
