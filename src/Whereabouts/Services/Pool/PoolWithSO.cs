namespace Template.Scripts.Pool;

/// <summary>One process-wide pool per key object (compared by identity) and object type.</summary>
public static class PoolWithSO<Q, T> where Q : class where T : IPoolObject
{
    private static readonly List<PoolObj> _pool = new();

    /// <summary>The objects pooled under one key object, oldest first.</summary>
    public sealed record PoolObj(Q Id, List<T> List);

    /// <summary>
    /// The oldest object under the key. When there is none, <paramref name="onMissing"/> must pool
    /// at least one under the key; that object then enters and leaves the pool in this call.
    /// </summary>
    public static T GetFromPool(Q id, Action onMissing)
    {
        var entry = Find(id);
        if (entry == null || !HasLive(entry.List))
        {
            onMissing();
            entry = Find(id);
        }
        if (entry == null || !PoolGuard.TryTakeOldest(entry.List, out var obj))
            throw new InvalidOperationException(
                $"PoolWithSO<{typeof(Q).Name}, {typeof(T).Name}>: the onMissing callback for key \"{id}\" put no object into the pool under that key.");
        obj.OnExitPool();
        return obj;
    }

    public static void SetInPool(Q id, T obj)
    {
        obj.OnEnterPool();
        var entry = Find(id);
        if (entry == null)
        {
            _pool.Add(new PoolObj(id, new List<T> { obj }));
            return;
        }
        if (!PoolGuard.ContainsSame(entry.List, obj)) entry.List.Add(obj);
    }

    public static void ForceClearAll() => _pool.Clear();

    private static PoolObj? Find(Q id)
    {
        foreach (var entry in _pool)
            if (ReferenceEquals(entry.Id, id)) return entry;
        return null;
    }

    private static bool HasLive(List<T> list)
    {
        foreach (var obj in list)
            if (!PoolGuard.IsGone(obj)) return true;
        return false;
    }
}
