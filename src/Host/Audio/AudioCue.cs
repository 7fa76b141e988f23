namespace Host.Audio;

/// <summary>One thing the silent audio was asked to play: an effect, or an ambience loop (null name: stopped).</summary>
public readonly record struct AudioCue(AudioBus Bus, string? Name, bool Audible);
