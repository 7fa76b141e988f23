using Host.SceneGraph;

namespace Template.Scripts.Pool;

internal static class PoolGuard
{
    /// <summary>Pools do not hear of destruction, so a destroyed component is dropped when met.</summary>
    public static bool IsGone<T>(T obj) where T : IPoolObject => obj is null || obj is Component { IsAlive: false };

    /// <summary>Whether the list holds this very object; equal contents do not count.</summary>
    public static bool ContainsSame<T>(List<T> list, T obj) where T : IPoolObject
    {
        foreach (var item in list)
            if (ReferenceEquals(item, obj) || (typeof(T).IsValueType && EqualityComparer<T>.Default.Equals(item, obj))) return true;
        return false;
    }

    /// <summary>Takes the oldest live object out of the list, dropping destroyed ones ahead of it.</summary>
    public static bool TryTakeOldest<T>(List<T> list, out T obj) where T : IPoolObject
    {
        while (list.Count > 0)
        {
            obj = list[0];
            list.RemoveAt(0);
            if (!IsGone(obj)) return true;
        }
        obj = default!;
        return false;
    }
}
