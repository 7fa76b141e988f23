namespace Whereabouts.Game.Explore;

/// <summary>A run under way: its settings and seed (its challenge code), the round it is at, and how the picks went.</summary>
public sealed class ExploreRun(ExploreSettings settings, int seed, ExplorePool pool)
{
    /// <summary>What the player chose.</summary>
    public ExploreSettings Settings { get; } = settings;

    /// <summary>The run's seed.</summary>
    public int Seed { get; } = seed;

    /// <summary>The code that plays this run again on any machine.</summary>
    public string Code { get; } = ChallengeCode.Encode(settings, seed);

    /// <summary>The round being played, from 0.</summary>
    public int Number { get; private set; }

    /// <summary>Right picks in a row, counting the current run of them.</summary>
    public int Streak { get; private set; }

    /// <summary>Right picks in all.</summary>
    public int Wins { get; private set; }

    /// <summary>Whether a streak run has met its miss.</summary>
    public bool Ended { get; private set; }

    /// <summary>The street to play now.</summary>
    public ExploreRound Current => pool.Round(Number);

    /// <summary>The street after this one, to prepare while the finish screen shows.</summary>
    public ExploreRound Next => pool.Round(Number + 1);

    /// <summary>Counts a pick and moves to the next round; in a streak, a miss ends the run.</summary>
    public void Add(bool won)
    {
        if (Ended) return;
        if (won)
        {
            Wins++;
            Streak++;
        }
        else
        {
            Streak = 0;
            if (Settings.Mode == ExploreMode.Streak)
            {
                Ended = true;
                return;
            }
        }
        Number++;
    }

    /// <summary>The result card's line, with the code to copy.</summary>
    public string ResultText() => Settings.Mode == ExploreMode.Streak
        ? $"Whereabouts streak ({Settings.Scope.Name}): {Wins} in a row. Code {Code}"
        : $"Whereabouts explore ({Settings.Scope.Name}): {Wins} of {Number}. Code {Code}";
}
