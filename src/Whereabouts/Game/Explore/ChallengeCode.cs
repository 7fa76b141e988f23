namespace Whereabouts.Game.Explore;

/// <summary>
/// A run written as ten characters, "XXXXX-XXXXX": the seed and every setting, then a check character.
/// Codes use digits and letters that cannot be taken for another (no 0, 1, I, L, O, S, U or Z), so a
/// code read off a screen or a message types back right; the check character catches a mistyped or
/// swapped character.
/// </summary>
public static class ChallengeCode
{
    /// <summary>The characters a code is written in.</summary>
    public const string Alphabet = "23456789ABCDEFGHJKMNPQRTVWXY";

    /// <summary>The characters of a code, the check character included; the dash is not counted.</summary>
    public const int Length = 10;

    /// <summary>The largest seed a code holds.</summary>
    public const int MaxSeed = (1 << SeedBits) - 1;

    private const int SeedBits = 24;
    private const int Version = 1;
    private static readonly int Base = Alphabet.Length;

    /// <summary>The code of a run.</summary>
    public static string Encode(ExploreSettings settings, int seed)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seed);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(seed, MaxSeed);
        var scope = IndexOf(settings.Scope);
        var timer = IndexOf(settings.TimerSeconds);
        ulong bits = (ulong)seed;
        bits = (bits << 2) | (uint)timer;
        bits = (bits << 1) | (settings.WellKnownFirst ? 1u : 0u);
        bits = (bits << 1) | (settings.SovereignOnly ? 1u : 0u);
        bits = (bits << 6) | (uint)scope;
        bits = (bits << 1) | (settings.Mode == ExploreMode.Streak ? 1u : 0u);
        bits = (bits << 2) | Version;
        var chars = new char[Length];
        for (var i = Length - 2; i >= 0; i--)
        {
            chars[i] = Alphabet[(int)(bits % (ulong)Base)];
            bits /= (ulong)Base;
        }
        chars[Length - 1] = Alphabet[Check(chars.AsSpan(0, Length - 1))];
        return new string(chars, 0, 5) + "-" + new string(chars, 5, 5);
    }

    /// <summary>Reads a code in any letter case, with or without the dash and spaces; on failure, <paramref name="error"/> says what is wrong.</summary>
    public static bool TryParse(string? text, out ExploreSettings settings, out int seed, out string error)
    {
        settings = ExploreSettings.Default;
        seed = 0;
        var plain = new string((text ?? "").Where(c => c != '-' && !char.IsWhiteSpace(c)).Select(char.ToUpperInvariant).ToArray());
        if (plain.Length != Length)
            return Fail($"The challenge code \"{Shown(text)}\" has {plain.Length} characters; a code has {Length}, as XXXXX-XXXXX.", out error);
        for (var i = 0; i < plain.Length; i++)
            if (Alphabet.IndexOf(plain[i]) < 0)
                return Fail($"The challenge code \"{Shown(text)}\" has \"{plain[i]}\" at place {i + 1}, which no code uses (codes use the digits 2 to 9 and the letters but I, L, O, S, U and Z).", out error);
        if (Alphabet[Check(plain.AsSpan(0, Length - 1))] != plain[^1])
            return Fail($"The challenge code \"{Shown(text)}\" does not check: a character is mistyped or two are swapped.", out error);
        ulong bits = 0;
        for (var i = 0; i < Length - 1; i++) bits = bits * (ulong)Base + (ulong)Alphabet.IndexOf(plain[i]);
        if ((int)(bits & 3) != Version)
            return Fail($"The challenge code \"{Shown(text)}\" is of another version of the game.", out error);
        bits >>= 2;
        var mode = (bits & 1) == 1 ? ExploreMode.Streak : ExploreMode.Endless;
        bits >>= 1;
        var scope = (int)(bits & 63);
        bits >>= 6;
        var sovereign = (bits & 1) == 1;
        bits >>= 1;
        var wellKnown = (bits & 1) == 1;
        bits >>= 1;
        var timer = (int)(bits & 3);
        bits >>= 2;
        if (scope >= ExploreScope.All.Count || bits > MaxSeed)
            return Fail($"The challenge code \"{Shown(text)}\" names a region this version of the game does not know.", out error);
        settings = new ExploreSettings(mode, ExploreScope.All[scope], sovereign, wellKnown, ExploreSettings.Timers[timer]);
        seed = (int)bits;
        error = "";
        return true;
    }

    // Luhn mod N over the alphabet: every single mistyped character and every swap of two neighbours changes it.
    private static int Check(ReadOnlySpan<char> chars)
    {
        var factor = 2;
        var sum = 0;
        for (var i = chars.Length - 1; i >= 0; i--)
        {
            var addend = factor * Alphabet.IndexOf(chars[i]);
            factor = factor == 2 ? 1 : 2;
            sum += addend / Base + addend % Base;
        }
        return (Base - sum % Base) % Base;
    }

    private static int IndexOf(ExploreScope scope)
    {
        for (var i = 0; i < ExploreScope.All.Count; i++) if (ExploreScope.All[i] == scope) return i;
        throw new ArgumentException($"\"{scope.Name}\" is not an Explore scope.", nameof(scope));
    }

    private static int IndexOf(int timer)
    {
        for (var i = 0; i < ExploreSettings.Timers.Count; i++) if (ExploreSettings.Timers[i] == timer) return i;
        throw new ArgumentException($"{timer} s is not a round limit; use 0, 30, 60 or 120.", nameof(timer));
    }

    private static string Shown(string? text) => (text ?? "").Length > 24 ? text![..24] + "…" : text ?? "";

    private static bool Fail(string message, out string error)
    {
        error = message;
        return false;
    }
}
