namespace Whereabouts.Progression.Memory;

/// <summary>
/// How well the player holds one country: its Leitner box (0 for never met) and the day
/// (<see cref="DateOnly.DayNumber"/>) it is due again.
/// </summary>
public readonly record struct MemoryState(int Box, int DueDay)
{
    /// <summary>A country the player has not met.</summary>
    public static readonly MemoryState Never = new(0, 0);

    public bool Met => Box > 0;

    /// <summary>Whether it is met and its day has come.</summary>
    public bool IsDue(int today) => Met && DueDay <= today;

    /// <summary>Days until it is due, 0 when due now; null when never met.</summary>
    public int? DaysUntilDue(int today) => Met ? Math.Max(0, DueDay - today) : null;
}
