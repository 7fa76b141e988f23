namespace Template.Scripts.Pool;

/// <summary>One process-wide pool per object type; objects come out in the order they went in.</summary>
public static class Pool<T> where T : IPoolObject
{
    private static readonly List<T> _pool = new();

    /// <summary>The oldest pooled object, or the factory's new one (which gets no exit call).</summary>
    public static T GetFromPool(Func<T> onMissing)
    {
        if (PoolGuard.TryTakeOldest(_pool, out var obj))
        {
            obj.OnExitPool();
            return obj;
        }
        return onMissing();
    }

    public static void SetInPool(T obj)
    {
        obj.OnEnterPool();
        if (!PoolGuard.ContainsSame(_pool, obj)) _pool.Add(obj);
    }

    /// <summary>Forgets every pooled object without calling hooks or destroying anything.</summary>
    public static void ForceClearAll() => _pool.Clear();
}
