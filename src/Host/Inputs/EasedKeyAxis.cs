namespace Host.Inputs;

/// <summary>
/// A direction from held keys, −1..1, that ramps up over a short time after a key goes down so a
/// tap nudges and a hold turns at a steady rate. Reading it allocates nothing.
/// </summary>
public sealed class EasedKeyAxis
{
    private readonly Key[] _positive;
    private readonly Key[] _negative;
    private float _held;
    private float _direction;

    /// <summary>An axis that reads +1 while a positive key is held and −1 while a negative one is, reaching full value after the ease-in.</summary>
    public EasedKeyAxis(Key[] positive, Key[] negative, float easeInSeconds = 0.15f)
    {
        if (!(easeInSeconds >= 0f)) throw new ArgumentOutOfRangeException(nameof(easeInSeconds), easeInSeconds, "The ease-in lasts zero seconds or more.");
        _positive = positive;
        _negative = negative;
        EaseInSeconds = easeInSeconds;
    }

    /// <summary>How long a hold takes to reach full value.</summary>
    public float EaseInSeconds { get; }

    /// <summary>Arrows and WASD, right and up positive.</summary>
    public static EasedKeyAxis Horizontal() => new([Key.Right, Key.D], [Key.Left, Key.A]);

    /// <summary>Up/down arrows and W/S, up positive.</summary>
    public static EasedKeyAxis Vertical() => new([Key.Up, Key.W], [Key.Down, Key.S]);

    /// <summary>The + keys (= on the main row) positive, the − keys negative.</summary>
    public static EasedKeyAxis Zoom() => new([Key.Equals, Key.KeypadPlus], [Key.Minus, Key.KeypadMinus]);

    /// <summary>This frame's value; call once a frame.</summary>
    public float Read(InputSnapshot input, float deltaTime)
    {
        var direction = (AnyHeld(input, _positive) ? 1f : 0f) - (AnyHeld(input, _negative) ? 1f : 0f);
        if (direction != _direction) _held = 0f;
        _direction = direction;
        if (direction == 0f) return 0f;
        _held += deltaTime;
        return EaseInSeconds <= 0f ? direction : direction * MathF.Min(1f, _held / EaseInSeconds);
    }

    /// <summary>Forgets a hold, so the next one eases in again.</summary>
    public void Reset()
    {
        _held = 0f;
        _direction = 0f;
    }

    private static bool AnyHeld(InputSnapshot input, Key[] keys)
    {
        foreach (var k in keys) if (input.GetKey(k)) return true;
        return false;
    }
}
