using System.Numerics;

namespace Host.UI;

/// <summary>An authored animation: poses at times, linearly blended, looping over its length.</summary>
public sealed class AnimationClip
{
    private readonly AnimationKey[] _keys;

    /// <summary>A clip through the keys, which must be in time order.</summary>
    public AnimationClip(string name, params AnimationKey[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException($"Animation \"{name}\" has no keys.", nameof(keys));
        for (var i = 1; i < keys.Length; i++)
            if (keys[i].Time <= keys[i - 1].Time)
                throw new ArgumentException($"Animation \"{name}\": key {i} is not later than key {i - 1}.", nameof(keys));
        Name = name;
        _keys = keys;
    }

    /// <summary>The clip's name.</summary>
    public string Name { get; }

    /// <summary>Whether playback starts over after the last key.</summary>
    public bool Loop { get; init; } = true;

    /// <summary>The time of the last key, in seconds.</summary>
    public float Length => _keys[^1].Time;

    /// <summary>The pose at a time, between the two keys around it; before the first or after the last key, that key.</summary>
    public AnimationKey Sample(float time)
    {
        var k = _keys;
        if (time <= k[0].Time) return k[0];
        if (time >= k[^1].Time) return k[^1];
        var i = 1;
        while (k[i].Time < time) i++;
        var a = k[i - 1];
        var b = k[i];
        var t = (time - a.Time) / (b.Time - a.Time);
        return new AnimationKey(time, Vector2.Lerp(a.Offset, b.Offset, t), a.Scale + (b.Scale - a.Scale) * t, a.Alpha + (b.Alpha - a.Alpha) * t);
    }
}
