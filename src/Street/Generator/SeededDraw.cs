namespace Street.Generator;

/// <summary>
/// A small random stream (SplitMix64) whose draws are fixed by its seed on every machine and runtime,
/// unlike <see cref="Random"/>, whose sequence the platform does not promise to keep.
/// </summary>
public struct SeededDraw
{
    private ulong _state;

    /// <summary>A stream for a seed mixed with a text, so two countries with one seed differ.</summary>
    public SeededDraw(int seed, string salt)
    {
        _state = (ulong)(uint)seed * 0x9E3779B97F4A7C15UL;
        foreach (var c in salt) _state = (_state ^ c) * 0x100000001B3UL;
    }

    /// <summary>The next 64 bits.</summary>
    public ulong Next()
    {
        var z = _state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>A whole number from 0 to below <paramref name="count"/>; 0 when the count is not positive.</summary>
    public int Below(int count) => count <= 0 ? 0 : (int)(Next() % (ulong)count);

    /// <summary>A number from <paramref name="min"/> to <paramref name="max"/> in steps of a hundredth, so it reads back the same everywhere.</summary>
    public float Between(float min, float max) => min + (max - min) * Below(101) / 100f;

    /// <summary>True about one time in <paramref name="outOf"/>.</summary>
    public bool OneIn(int outOf) => Below(outOf) == 0;

    /// <summary>One item of a list.</summary>
    public T Pick<T>(IReadOnlyList<T> items) => items[Below(items.Count)];
}
