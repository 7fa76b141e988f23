using System.Globalization;
using System.Text;

namespace Whereabouts.Progression.Daily;

/// <summary>
/// The daily five: five different levels chosen from the date alone, the same for every player.
/// The seed is the 32-bit FNV-1a hash of the date's UTF-8 text "YYYY-MM-DD"; a xorshift32
/// sequence from that seed draws a partial Fisher–Yates shuffle of levels 1 to N, and the first
/// five drawn, in draw order, are the day's levels.
/// </summary>
public static class DailyChoice
{
    public const int Count = 5;

    public static string DateText(DateOnly date) => date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    public static int[] For(DateOnly date, int levelCount)
    {
        if (levelCount < 1) throw new ArgumentOutOfRangeException(nameof(levelCount), levelCount, "The daily five needs at least one level.");
        var levels = new int[levelCount];
        for (var i = 0; i < levelCount; i++) levels[i] = i + 1;
        var state = Seed(DateText(date));
        var take = Math.Min(Count, levelCount);
        for (var i = 0; i < take; i++)
        {
            state = Next(state);
            var j = i + (int)(state % (uint)(levelCount - i));
            (levels[i], levels[j]) = (levels[j], levels[i]);
        }
        return levels[..take];
    }

    /// <summary>FNV-1a, 32 bits; a zero hash (which xorshift cannot leave) becomes the FNV offset basis.</summary>
    public static uint Seed(string text)
    {
        var hash = 2166136261u;
        foreach (var b in Encoding.UTF8.GetBytes(text))
        {
            hash ^= b;
            hash *= 16777619u;
        }
        return hash == 0 ? 2166136261u : hash;
    }

    private static uint Next(uint x)
    {
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        return x;
    }
}
