using Host.Runtime;
using Template.Scripts.Services.Analytics;
using Whereabouts.Game.Explore;
using Whereabouts.Game.Levels;
using Whereabouts.Progression.Daily;
using Whereabouts.Progression.Record;
using Whereabouts.Services.Analytics;

namespace Whereabouts.Services;

/// <summary>
/// The game's process services beside the framework's: the record of play, the analytics kit, the
/// daily runs, the street prefetch and the Explore run. The composition root registers them with the engine; each
/// scene's container then hands them out.
/// </summary>
public static class GameServices
{
    /// <summary>
    /// Registers a stand-in for each of the game's services the engine has none of: a record and
    /// daily runs kept in memory, a kit that reports nothing, a prefetch that prepares nothing
    /// ahead. So a scene wired by a caller who registers nothing still runs.
    /// </summary>
    public static void AddMissing(Engine engine)
    {
        var services = engine.Services;
        services.AddIfMissing(() => PlayRecords.InMemory(engine, TimeProvider.System));
        services.AddIfMissing(() => new DailyRuns());
        services.AddIfMissing<IAnalyticsKit>(() => new SilentAnalyticsKit());
        services.AddIfMissing(() => new StreetPrefetch(engine.Scheduler, runner: null));
        services.AddIfMissing(() => new ExplorePlay(engine.Resources, engine.Scheduler, runner: null));
    }
}
