namespace Whereabouts.Game.General;

/// <summary>
/// A level's score beside its money: 5,000 for a right pick; a wrong one scores
/// round(5,000 × e^(−d / 2,000 km)) for d kilometres off, at most 4,999 so that only a right pick
/// makes full marks; no pick at all scores 0.
/// </summary>
public static class LevelScore
{
    public const int Max = 5000;
    public const double FalloffKm = 2000;

    public static int For(bool isWin, double? distanceKm)
    {
        if (isWin) return Max;
        if (distanceKm is not { } d || double.IsNaN(d)) return 0;
        var score = (int)Math.Round(Max * Math.Exp(-Math.Max(0, d) / FalloffKm), MidpointRounding.AwayFromZero);
        return Math.Min(Max - 1, score);
    }
}
