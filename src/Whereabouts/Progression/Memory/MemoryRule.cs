namespace Whereabouts.Progression.Memory;

/// <summary>
/// Review spaced to memory, Leitner style. Each met country sits in a box from 1 to
/// <see cref="TopBox"/>; box n comes back after <see cref="IntervalDays"/>[n - 1] days
/// (1, 2, 4, 8, 16, 32). The rule:
/// a miss puts it in box 1, due tomorrow, however high it stood;
/// a win moves it up one box (a country won at first sight starts in box 2), capped at the top box;
/// the next due day counts from the day played, so a win after a long absence moves it up once
/// from today and never lands it in the past.
/// Leitner over SM-2: a game pick is right or wrong, it has no graded recall for SM-2's ease factor.
/// </summary>
public static class MemoryRule
{
    public static readonly int[] IntervalDays = [1, 2, 4, 8, 16, 32];

    public static int TopBox => IntervalDays.Length;

    /// <summary>The state after a play on <paramref name="today"/> (a day number) that was won or missed.</summary>
    public static MemoryState Next(MemoryState before, bool won, int today)
    {
        var box = won ? Math.Min(TopBox, Math.Max(1, before.Box) + 1) : 1;
        return new MemoryState(box, today + IntervalDays[box - 1]);
    }
}
