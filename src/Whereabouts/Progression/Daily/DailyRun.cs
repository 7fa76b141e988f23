using System.Globalization;

namespace Whereabouts.Progression.Daily;

/// <summary>One day's five being played: the levels, the scores so far, and the line to share.</summary>
public sealed class DailyRun(DateOnly date, int[] levels, bool countsAsToday)
{
    private readonly List<int> _scores = new();

    public DateOnly Date { get; } = date;

    public IReadOnlyList<int> Levels { get; } = levels;

    /// <summary>Whether finishing marks the day as played (a run from the command line does not).</summary>
    public bool CountsAsToday { get; } = countsAsToday;

    public IReadOnlyList<int> Scores => _scores;

    public int Total => _scores.Sum();

    public bool Finished => _scores.Count >= Levels.Count;

    /// <summary>The level being played, or 0 once all are finished.</summary>
    public int Current => Finished ? 0 : Levels[_scores.Count];

    public void Add(int score)
    {
        if (!Finished) _scores.Add(score);
    }

    /// <summary>The shareable one-line result, e.g. "Whereabouts daily 2026-12-23: 5000 0 5000 5000 0 = 15000 of 25000".</summary>
    public string ResultText()
    {
        var scores = string.Join(" ", _scores.Select(s => s.ToString(CultureInfo.InvariantCulture)));
        var max = Levels.Count * Whereabouts.Game.General.LevelScore.Max;
        return string.Format(CultureInfo.InvariantCulture, "Whereabouts daily {0}: {1} = {2} of {3}", DailyChoice.DateText(Date), scores, Total, max);
    }
}
