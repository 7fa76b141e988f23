using Host.Scheduling;
using Street;
using Street.Data;

namespace Whereabouts.Game.Levels;

/// <summary>
/// Prepares the street of the level most likely next while the finish screen shows, so the level
/// switch only adds its objects. One per engine, made by the composition root; off unless given a
/// runner (the window's is the thread pool). The worker hands its result back through the frame
/// scheduler, so the prefetch itself is touched on the frame loop only. Without a runner, or when
/// the work has not come back, the level prepares its street itself.
/// </summary>
public sealed class StreetPrefetch
{
    private readonly FrameScheduler _scheduler;
    private readonly Action<Action>? _runner;

    // The street asked for last, and its preparation once the worker's result has arrived.
    private StreetDescription? _street;
    private PreparedStreet? _ready;

    /// <param name="scheduler">The engine's scheduler, which brings the worker's result to the frame loop.</param>
    /// <param name="runner">Runs the work off the main thread; null prepares nothing ahead.</param>
    public StreetPrefetch(FrameScheduler scheduler, Action<Action>? runner)
    {
        _scheduler = scheduler;
        _runner = runner;
    }

    /// <summary>Starts preparing the street unless it is already on its way.</summary>
    public void Ahead(StreetDescription street)
    {
        if (_runner is not { } run || ReferenceEquals(_street, street)) return;
        _street = street;
        _ready = null;
        run(() =>
        {
            // A failure is left to the level, which prepares the street again and reports it.
            PreparedStreet prepared;
            try { prepared = StreetBuilder.Prepare(street); }
            catch (Exception) { return; }
            _scheduler.Post(() => Arrived(street, prepared));
        });
    }

    /// <summary>Whether this street's preparation ahead has come back and waits to be taken.</summary>
    public bool HasReady(StreetDescription street) => _ready != null && ReferenceEquals(_street, street);

    /// <summary>The street prepared ahead when it is this one and ready, or prepared now.</summary>
    public PreparedStreet Take(StreetDescription street)
    {
        var ready = HasReady(street) ? _ready : null;
        // Taken either way: a preparation still on its way for it is no longer wanted.
        if (ReferenceEquals(_street, street))
        {
            _street = null;
            _ready = null;
        }
        return ready ?? StreetBuilder.Prepare(street);
    }

    private void Arrived(StreetDescription street, PreparedStreet prepared)
    {
        // A result for a street taken or replaced since is dropped.
        if (ReferenceEquals(_street, street)) _ready = prepared;
    }
}
