namespace Whereabouts.Progression.Daily;

/// <summary>
/// The daily five running in an engine, if any: one per engine, made by the composition root and
/// injected. It lives in memory only, beside the campaign.
/// </summary>
public sealed class DailyRuns
{
    /// <summary>The run being played, or null in the campaign.</summary>
    public DailyRun? Current { get; private set; }

    /// <summary>Starts the day's five over levels 1 to levelCount; the first level to load is the run's <see cref="DailyRun.Current"/>.</summary>
    public DailyRun Begin(DateOnly date, int levelCount, bool countsAsToday)
    {
        Current = new DailyRun(date, DailyChoice.For(date, levelCount), countsAsToday);
        return Current;
    }

    /// <summary>Ends the run; the campaign goes on.</summary>
    public void End() => Current = null;
}
