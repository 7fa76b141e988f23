using System.Numerics;
using Host.SceneGraph;

namespace Host.UI;

/// <summary>
/// Plays an authored clip on its object's layout rect (offset from the rest position, scale) and
/// graphics (alpha), looping while active.
/// </summary>
public sealed class AnimationPlayer : Behaviour
{
    private readonly List<Graphic> _graphics = new();
    private Vector2 _restPosition;
    private float[] _restAlpha = [];
    private bool _captured;

    /// <summary>The clip to play.</summary>
    public AnimationClip? Clip { get; set; }

    /// <summary>Whether the clip starts from its beginning whenever the object becomes active.</summary>
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Whether the clip is playing.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public float PlaybackTime { get; private set; }

    /// <summary>Plays the clip from its beginning, applying its first pose at once.</summary>
    public void Play()
    {
        Capture();
        PlaybackTime = 0f;
        IsPlaying = Clip != null;
        Apply();
    }

    /// <summary>Stops where the clip is.</summary>
    public void Stop() => IsPlaying = false;

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    /// <inheritdoc/>
    protected internal override void OnDisable() => IsPlaying = false;

    /// <inheritdoc/>
    protected internal override void Update()
    {
        if (!IsPlaying || Clip == null) return;
        PlaybackTime += Engine.Time.DeltaTime;
        if (PlaybackTime >= Clip.Length)
        {
            if (Clip.Loop && Clip.Length > 0f) PlaybackTime %= Clip.Length;
            else { PlaybackTime = Clip.Length; IsPlaying = false; }
        }
        Apply();
    }

    private void Capture()
    {
        if (_captured) return;
        _captured = true;
        var rect = SceneObject.GetComponent<RectTransform>();
        _restPosition = rect?.AnchoredPosition ?? Vector2.Zero;
        SceneObject.GetComponentsInChildren(_graphics, includeInactive: true);
        _restAlpha = new float[_graphics.Count];
        for (var i = 0; i < _graphics.Count; i++) _restAlpha[i] = _graphics[i].Alpha;
    }

    private void Apply()
    {
        if (Clip == null) return;
        var pose = Clip.Sample(PlaybackTime);
        var rect = SceneObject.GetComponent<RectTransform>();
        if (rect != null)
        {
            rect.AnchoredPosition = _restPosition + pose.Offset;
            rect.LocalScale = new Vector2(pose.Scale, pose.Scale);
        }
        for (var i = 0; i < _graphics.Count; i++)
            if (_graphics[i].IsAlive) _graphics[i].Alpha = _restAlpha[i] * pose.Alpha;
    }
}
