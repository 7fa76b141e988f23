namespace Whereabouts.Progression.Record;

/// <summary>The record of one level or one country. <see cref="LastDistanceKm"/> is NaN when never measured; days are <see cref="DateOnly.DayNumber"/>, 0 for never.</summary>
public readonly record struct PlayEntry(int Attempts, int Wins, int FirstTryWins, int BestScore, double LastDistanceKm, int LastPlayedDay)
{
    /// <summary>A place never played.</summary>
    public static readonly PlayEntry Never = new(0, 0, 0, 0, double.NaN, 0);

    public bool Met => Attempts > 0;

    public Mastery Mastery => Attempts == 0 ? Mastery.NeverMet
        : FirstTryWins > 0 ? Mastery.WonFirstTry
        : Wins > 0 ? Mastery.Won
        : Mastery.Missed;
}
