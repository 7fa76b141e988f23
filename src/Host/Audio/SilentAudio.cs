namespace Host.Audio;

/// <summary>
/// Audio with no device: plays nothing and records the latest cues in order, so tests can see
/// what would have sounded and whether it would have been heard (bus volume above zero, not
/// muted). The record is a fixed ring, so a long silent session does not pile cues up.
/// </summary>
public sealed class SilentAudio : IAudio
{
    /// <summary>How many cues the record keeps unless told otherwise.</summary>
    public const int DefaultCapacity = 512;

    private readonly AudioVolumes _volumes = new();
    private readonly AudioCue[] _ring;
    private long _count;

    /// <summary>A silent output that keeps the latest <paramref name="capacity"/> cues.</summary>
    public SilentAudio(int capacity = DefaultCapacity)
    {
        if (capacity < 1) throw new ArgumentOutOfRangeException(nameof(capacity), capacity, "The record holds one cue or more.");
        _ring = new AudioCue[capacity];
    }

    /// <inheritdoc/>
    public bool Available => false;

    /// <summary>The recorded cues, oldest first (the latest <c>capacity</c> of them): a copy.</summary>
    public List<AudioCue> Played
    {
        get
        {
            var kept = (int)Math.Min(_count, _ring.Length);
            var list = new List<AudioCue>(kept);
            for (var i = _count - kept; i < _count; i++) list.Add(_ring[i % _ring.Length]);
            return list;
        }
    }

    /// <inheritdoc/>
    public string? Ambience { get; private set; }

    /// <inheritdoc/>
    public bool Muted
    {
        get => _volumes.Muted;
        set => _volumes.Muted = value;
    }

    /// <inheritdoc/>
    public bool Paused { get; set; }

    /// <summary>The effects played so far, in order.</summary>
    public IEnumerable<string> Effects => Played.Where(c => c.Bus == AudioBus.Effects).Select(c => c.Name!);

    /// <inheritdoc/>
    public void PlayEffect(string name) => Record(new AudioCue(AudioBus.Effects, name, _volumes.Effective(AudioBus.Effects) > 0f));

    /// <inheritdoc/>
    public void PlayAmbience(string? name)
    {
        if (name == Ambience) return;
        Ambience = name;
        Record(new AudioCue(AudioBus.Ambience, name, name != null && _volumes.Effective(AudioBus.Ambience) > 0f));
    }

    private void Record(AudioCue cue) => _ring[_count++ % _ring.Length] = cue;

    /// <inheritdoc/>
    public void SetVolume(AudioBus bus, float volume) => _volumes.Set(bus, volume);

    /// <inheritdoc/>
    public float GetVolume(AudioBus bus) => _volumes.Get(bus);

    /// <inheritdoc/>
    public void Update() { }
}
