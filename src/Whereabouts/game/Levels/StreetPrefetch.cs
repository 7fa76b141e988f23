using _Project.Scripts.Street;
using _Project.Scripts.Street.Data;
using Host.Resources;

namespace _Project.Scripts.Levels;

/// <summary>
/// Prepares the street of the level most likely next while the finish screen shows, so the level
/// switch only adds its objects. Off unless a runner is given (the window's is the thread pool);
/// without one, or when the work has not finished, the level prepares its street itself.
/// </summary>
public sealed class StreetPrefetch
{
    private const string Key = "street-prefetch";

    private Pending? _pending;

    /// <summary>The store's prefetch, one per store.</summary>
    public static StreetPrefetch Of(ResourceStore resources) => resources.GetOrCreate(Key, () => new StreetPrefetch());

    /// <summary>Runs the work off the main thread; null prepares nothing ahead.</summary>
    public Action<Action>? Runner { get; set; }

    /// <summary>Starts preparing the street unless it is already on its way.</summary>
    public void Ahead(StreetDescription street)
    {
        if (Runner is not { } run || ReferenceEquals(_pending?.Street, street)) return;
        var pending = new Pending(street);
        _pending = pending;
        run(() =>
        {
            // A failure is left to the level, which prepares the street again and reports it.
            try { pending.Result = StreetBuilder.Prepare(street); }
            catch (Exception) { pending.Result = null; }
        });
    }

    /// <summary>Whether this street's preparation ahead has finished and waits to be taken.</summary>
    public bool HasReady(StreetDescription street) => _pending is { } p && ReferenceEquals(p.Street, street) && p.Result != null;

    /// <summary>The street prepared ahead when it is this one and ready, or prepared now.</summary>
    public PreparedStreet Take(StreetDescription street)
    {
        var pending = _pending;
        if (pending != null && ReferenceEquals(pending.Street, street) && pending.Result is { } ready)
        {
            _pending = null;
            return ready;
        }
        return StreetBuilder.Prepare(street);
    }

    private sealed class Pending(StreetDescription street)
    {
        public readonly StreetDescription Street = street;

        // Written once by the worker, read by the main thread.
        public volatile PreparedStreet? Result;
    }
}
