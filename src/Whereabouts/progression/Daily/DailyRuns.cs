using System.Runtime.CompilerServices;
using Host.Runtime;

namespace Template.Scripts.Daily;

/// <summary>The daily five running in each engine, if any; it lives in memory only, beside the campaign.</summary>
public static class DailyRuns
{
    private static readonly ConditionalWeakTable<Engine, DailyRun> Runs = new();

    public static DailyRun? Current(Engine engine) => Runs.TryGetValue(engine, out var run) ? run : null;

    /// <summary>Starts the day's five over levels 1 to levelCount; the first level to load is the run's <see cref="DailyRun.Current"/>.</summary>
    public static DailyRun Begin(Engine engine, DateOnly date, int levelCount, bool countsAsToday)
    {
        var run = new DailyRun(date, DailyChoice.For(date, levelCount), countsAsToday);
        Runs.AddOrUpdate(engine, run);
        return run;
    }

    public static void End(Engine engine) => Runs.Remove(engine);
}
