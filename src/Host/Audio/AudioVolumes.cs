namespace Host.Audio;

/// <summary>Bus volumes and the mute switch, shared by every audio output.</summary>
public sealed class AudioVolumes
{
    private float _effects = 1f;
    private float _ambience = 1f;

    /// <summary>Silences every bus without forgetting its volume.</summary>
    public bool Muted { get; set; }

    /// <summary>The bus volume, 0 to 1, as set (mute aside).</summary>
    public float Get(AudioBus bus) => bus == AudioBus.Effects ? _effects : _ambience;

    /// <summary>Sets the bus volume, clamped to 0..1; NaN reads as 0.</summary>
    public void Set(AudioBus bus, float volume)
    {
        // NaN would reach the device as noise or silence depending on the driver.
        var v = float.IsNaN(volume) ? 0f : Math.Clamp(volume, 0f, 1f);
        if (bus == AudioBus.Effects) _effects = v;
        else _ambience = v;
    }

    /// <summary>What the bus plays at: zero while muted.</summary>
    public float Effective(AudioBus bus) => Muted ? 0f : Get(bus);
}
