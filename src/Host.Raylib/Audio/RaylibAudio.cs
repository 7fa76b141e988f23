/*
 * Plays named wave files through the native audio device, which Open starts and Dispose closes.
 * Open returns this class only once the device is ready, and a SilentAudio otherwise, so the other
 * methods don't test the device again. Effects are loaded whole and cached by name, while a single
 * ambience at a time is streamed and needs regular Update calls to keep sounding. Both take their
 * loudness from the shared volumes, and a file must pass the header check before the native loader
 * sees it.
 */
using Host.Audio;
using Host.Logging;
using Host.Resources;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Host.Raylib.Audio;

/// <summary>
/// Sound through Raylib's audio device. Effects load on first use from assets/Sounds/NAME.wav and
/// stay loaded; the ambience streams and loops. With no device, or a missing file, it logs one line
/// and stays silent.
/// </summary>
public sealed class RaylibAudio : IAudio, IDisposable
{
    /// <summary>The line logged when no device opens.</summary>
    public const string NoDeviceMessage = "No audio device could be opened: the game runs silent.";

    private readonly AudioVolumes _volumes = new();
    /// <summary>
    /// A null value records a load that failed, so that name isn't looked for on disk again.
    /// </summary>
    private readonly Dictionary<string, Sound?> _effects = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private readonly string _folder;
    /// <summary>
    /// Holds a live stream only while _musicLoaded is true; test that flag before passing it to a
    /// native call.
    /// </summary>
    private Music _music;
    private bool _musicLoaded;
    private bool _paused;

    private RaylibAudio(bool available, string folder)
    {
        Available = available;
        _folder = folder;
    }

    /// <summary>Opens the default device; without one the result is silent and says so once in the log.</summary>
    public static IAudio Open(string? folder = null)
    {
        folder ??= AssetPaths.Find("Sounds");
        var ready = false;
        try
        {
            if (AudioDeviceProbe.MayHaveOutput())
            {
                RL.InitAudioDevice();
                ready = RL.IsAudioDeviceReady();
            }
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // With the native library or an entry point absent, the game falls back to silence
            // instead of failing at startup.
            ready = false;
        }
        if (!ready)
        {
            Log.Info(NoDeviceMessage);
            // Nobody reads its record here, so it keeps only a handful.
            return new SilentAudio(capacity: 8);
        }
        return new RaylibAudio(true, folder);
    }

    /// <inheritdoc/>
    public bool Available { get; }

    /// <inheritdoc/>
    public string? Ambience { get; private set; }

    /// <inheritdoc/>
    public bool Muted
    {
        get => _volumes.Muted;
        set
        {
            _volumes.Muted = value;
            // A playing stream must be told of the change; effects read the volume at their next
            // play.
            ApplyMusicVolume();
        }
    }

    /// <inheritdoc/>
    public bool Paused
    {
        get => _paused;
        set
        {
            if (_paused == value) return;
            // Stored even with no stream loaded, because PlayAmbience reads it to start a new
            // stream paused.
            _paused = value;
            if (!_musicLoaded) return;
            if (value) RL.PauseMusicStream(_music);
            else RL.ResumeMusicStream(_music);
        }
    }

    /// <inheritdoc/>
    public void PlayEffect(string name)
    {
        if (Effect(name) is not { } sound) return;
        RL.SetSoundVolume(sound, _volumes.Effective(AudioBus.Effects));
        RL.PlaySound(sound);
    }

    /// <inheritdoc/>
    public void PlayAmbience(string? name)
    {
        if (name == Ambience) return;
        StopMusic();
        // Set before loading, so a name that fails still counts as current: asking for it again
        // returns at once, and only another name or null in between makes it retry.
        Ambience = name;
        if (name == null) return;
        var path = PathOf(name);
        if (!File.Exists(path) || !Whole(path))
        {
            ReportMissing(name, path);
            return;
        }
        _music = RL.LoadMusicStream(path);
        if (!RL.IsMusicValid(_music))
        {
            ReportMissing(name, path);
            return;
        }
        _musicLoaded = true;
        // The struct is passed by value to each update, so looping has to be set on the field
        // itself.
        _music.Looping = true;
        ApplyMusicVolume();
        RL.PlayMusicStream(_music);
        if (_paused) RL.PauseMusicStream(_music);
    }

    /// <inheritdoc/>
    public void SetVolume(AudioBus bus, float volume)
    {
        _volumes.Set(bus, volume);
        if (bus == AudioBus.Ambience) ApplyMusicVolume();
    }

    /// <inheritdoc/>
    public float GetVolume(AudioBus bus) => _volumes.Get(bus);

    /// <inheritdoc/>
    public void Update()
    {
        if (_musicLoaded && !_paused) RL.UpdateMusicStream(_music);
    }

    /// <summary>Stops the ambience and unloads every sound.</summary>
    public void Dispose()
    {
        // Streams and sounds belong to the device, so they are released before it closes.
        StopMusic();
        foreach (var sound in _effects.Values)
            if (sound is { } s) RL.UnloadSound(s);
        _effects.Clear();
        RL.CloseAudioDevice();
    }

    private Sound? Effect(string name)
    {
        if (_effects.TryGetValue(name, out var cached)) return cached;
        var path = PathOf(name);
        Sound? sound = null;
        if (File.Exists(path) && Whole(path))
        {
            var loaded = RL.LoadSound(path);
            if (RL.IsSoundValid(loaded)) sound = loaded;
        }
        if (sound == null) ReportMissing(name, path);
        _effects[name] = sound;
        return sound;
    }

    private void ApplyMusicVolume()
    {
        if (_musicLoaded) RL.SetMusicVolume(_music, _volumes.Effective(AudioBus.Ambience));
    }

    private void StopMusic()
    {
        if (!_musicLoaded) return;
        RL.StopMusicStream(_music);
        RL.UnloadMusicStream(_music);
        // Cleared so that a second call can't unload the same stream twice.
        _musicLoaded = false;
    }

    private string PathOf(string name) => Path.Combine(_folder, name + ".wav");

    // The native decoder trusts the chunk sizes; a file cut short is skipped here with the warning.
    private static bool Whole(string path)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            // Sized to the shorter of file and header: a 20-byte file never asks for more than 20
            // bytes, so ReadExactly doesn't run past its end.
            var head = new byte[(int)Math.Min(stream.Length, WaveFileCheck.HeadBytes)];
            stream.ReadExactly(head);
            return WaveFileCheck.Problem(head, stream.Length) == null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return false; }
    }

    private void ReportMissing(string name, string path)
    {
        // Add returns false for a name already reported, which limits the warning to one per name
        // across effects and ambience.
        if (_reported.Add(name)) Log.Warning($"Sound \"{name}\" is missing or unreadable ({path}); it stays silent.");
    }
}
