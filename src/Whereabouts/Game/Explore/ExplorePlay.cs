using _Project.Scripts.SObjects;
using Globe.Facts;
using Host.Logging;
using Host.Resources;
using Host.SceneGraph;
using Host.Scheduling;
using Street.Profiles;
using Whereabouts.Game.Levels;

namespace Whereabouts.Game.Explore;

/// <summary>
/// The Explore run being played, one per engine: it makes each round's street level, loads it as a
/// scene outside the build list, counts the picks, and makes the next round's level on the worker
/// while the current one plays, handing it back through the frame scheduler. Touched on the frame
/// loop only; without a runner the next level is made when it is asked for.
/// </summary>
public sealed class ExplorePlay
{
    private readonly ResourceStore _resources;
    private readonly FrameScheduler _scheduler;
    private readonly Action<Action>? _runner;
    private readonly StreetPrefetch? _prefetch;
    private Tables? _tables;

    // The round asked for ahead and its level once the worker has made it.
    private ExploreRound? _aheadRound;
    private GeneratedLevel? _ahead;

    public ExplorePlay(ResourceStore resources, FrameScheduler scheduler, Action<Action>? runner, StreetPrefetch? prefetch = null)
    {
        _resources = resources;
        _scheduler = scheduler;
        _runner = runner;
        _prefetch = prefetch;
    }

    /// <summary>The run under way, or null outside Explore.</summary>
    public ExploreRun? Run { get; private set; }

    /// <summary>The level the active Explore scene shows.</summary>
    public GeneratedLevel? Playing { get; private set; }

    // Replays of a round are practice: its first finish alone counts.
    private bool _counted;

    /// <summary>Starts a run with these choices and seed; null when no country of the scope has a street.</summary>
    public ExploreRun? Begin(ExploreSettings settings, int seed)
    {
        var tables = Loaded();
        var pool = ExplorePool.Of(settings, seed, tables.Facts.Rows, c => tables.Profiles.For(c) != null);
        if (pool.Order.Count == 0)
        {
            Log.Warning($"No country of {settings.Scope.Name} has a street to play.");
            return null;
        }
        Run = new ExploreRun(settings, seed, pool);
        Forget();
        return Run;
    }

    /// <summary>Leaves Explore; the run's streets are let go.</summary>
    public void End()
    {
        Run = null;
        Playing = null;
        Forget();
    }

    /// <summary>Counts the first finish of the round being played and starts making the next round's street.</summary>
    public void Finished(bool won)
    {
        if (Run is not { } run || _counted) return;
        _counted = true;
        run.Add(won);
        if (!run.Ended) Ahead(run.Current);
    }

    /// <summary>The scene of the run's current round: its name and builder, for a deferred load.</summary>
    public (string Name, Action<Scene> Build) CurrentScene()
    {
        var run = Run ?? throw new InvalidOperationException("No Explore run is under way.");
        return SceneOf(Take(run.Current), counted: false);
    }

    /// <summary>The scene of the round just played again, as practice.</summary>
    public (string Name, Action<Scene> Build) ReplayScene() =>
        SceneOf(Playing ?? throw new InvalidOperationException("No Explore level has been played."), counted: true);

    /// <summary>The level of a round: made ahead when it is this round and has come back, or made now.</summary>
    public GeneratedLevel Take(ExploreRound round)
    {
        var ready = _ahead != null && _aheadRound == round ? _ahead : null;
        if (_aheadRound == round) Forget();
        return ready ?? Make(round, Log.Warning);
    }

    /// <summary>Starts making a round's level on the worker unless it is on its way already.</summary>
    public void Ahead(ExploreRound round)
    {
        if (_runner is not { } run || _aheadRound == round) return;
        _aheadRound = round;
        _ahead = null;
        var scheduler = _scheduler;
        run(() =>
        {
            // A failure is left to the round itself, which makes its level again and reports it.
            GeneratedLevel level;
            var warnings = new List<string>();
            try { level = Make(round, warnings.Add); }
            catch (Exception) { return; }
            scheduler.Post(() => Arrived(round, level, warnings));
        });
    }

    private void Arrived(ExploreRound round, GeneratedLevel level, List<string> warnings)
    {
        foreach (var warning in warnings) Log.Warning(warning);
        if (_aheadRound != round) return;
        _ahead = level;
        _prefetch?.Ahead(level.Street);
    }

    private (string, Action<Scene>) SceneOf(GeneratedLevel level, bool counted)
    {
        var tables = Loaded();
        return (level.Level.Street, _ =>
        {
            Playing = level;
            _counted = counted;
            LevelBuilder.Build(level.Level, tables.Levels, tables.Lights, level.Street);
        }
        );
    }

    private GeneratedLevel Make(ExploreRound round, Action<string> warn)
    {
        var tables = Loaded();
        var profile = tables.Profiles.For(round.Cca3) ?? throw new InvalidOperationException($"{round.Cca3} has no street profile.");
        var facts = tables.Facts.ByCode(round.Cca3) ?? throw new InvalidOperationException($"{round.Cca3} has no country facts.");
        return GeneratedLevels.ForPlay(profile, tables.Profiles, facts, round.StreetSeed, GeneratedLevels.StreetChecks, warn);
    }

    private void Forget()
    {
        _aheadRound = null;
        _ahead = null;
    }

    // Read on the main thread at the first run, so the worker only reads what is already there.
    private Tables Loaded()
    {
        if (_tables != null) return _tables;
        var (levels, lights) = LevelFiles.ReadConfigs(_resources);
        return _tables = new Tables(CountryFactsTable.Load(_resources), StreetProfiles.Load(_resources), levels, lights);
    }

    private sealed record Tables(CountryFactsTable Facts, StreetProfiles Profiles, LevelConfigs Levels, LightConfigs Lights);
}
