namespace Host.Audio;

/// <summary>
/// The host's sound output. Sounds are named by file stem under assets/Sounds ("click" plays
/// assets/Sounds/click.wav). Every call is safe with no audio device; it is then silent.
/// </summary>
public interface IAudio
{
    /// <summary>False when no device could be opened: the game runs silent.</summary>
    bool Available { get; }

    /// <summary>Starts one effect; a second call with the same name restarts it.</summary>
    void PlayEffect(string name);

    /// <summary>Loops one ambience bed, replacing the one playing; null stops it.</summary>
    void PlayAmbience(string? name);

    /// <summary>The ambience playing, or null.</summary>
    string? Ambience { get; }

    /// <summary>Bus volume from 0 to 1.</summary>
    void SetVolume(AudioBus bus, float volume);

    /// <summary>Bus volume from 0 to 1, as set.</summary>
    float GetVolume(AudioBus bus);

    /// <summary>Silences both buses without forgetting their volumes.</summary>
    bool Muted { get; set; }

    /// <summary>Holds or lets go of the ambience (the pause menu); effects are not held.</summary>
    bool Paused { get; set; }

    /// <summary>Feeds streamed sound; the window loop calls it once a frame.</summary>
    void Update();
}
