using System.Numerics;
using Host.Maths;
using Host.SceneGraph;

namespace Template.Scripts.Utils;

/// <summary>Lists of items, of scene objects and of 3-vectors.</summary>
public static class ListExtensionMethods
{
    /// <summary>An item picked by the game's random source.</summary>
    public static T GetRandomItem<T>(this List<T> list) => list[GameRandom.Range(0, list.Count)];

    /// <summary>Takes out and returns an item picked by the game's random source.</summary>
    public static T RemoveRandomItem<T>(this List<T> list)
    {
        var index = GameRandom.Range(0, list.Count);
        var item = list[index];
        list.RemoveAt(index);
        return item;
    }

    /// <summary>Moving forward lands the item just before the one that was at newIndex.</summary>
    public static void Move<T>(this List<T> list, int oldIndex, int newIndex)
    {
        var item = list[oldIndex];
        list.RemoveAt(oldIndex);
        if (newIndex > oldIndex) newIndex--;
        list.Insert(newIndex, item);
    }

    /// <summary>Moves the item to the index, as the index overload does.</summary>
    public static void Move<T>(this List<T> list, T item, int newIndex) => list.Move(list.IndexOf(item), newIndex);

    /// <summary>A new list, nearest first; equal distances keep their order.</summary>
    public static List<Transform> SortByDistance(this List<Transform> objects, Vector3 mesureFrom)
    {
        var keyed = new (float Distance, Transform Item)[objects.Count];
        for (var i = 0; i < keyed.Length; i++) keyed[i] = (Vector3.Distance(objects[i].Position, mesureFrom), objects[i]);
        return keyed.OrderBy(k => k.Distance).Select(k => k.Item).ToList();
    }

    /// <summary>The same list when it has fewer than two vectors, else a new one ordered by x.</summary>
    public static List<Vector3> SortListV3X(this List<Vector3> data) => SortBy(data, v => v.X);

    /// <summary>The same list when it has fewer than two vectors, else a new one ordered by y.</summary>
    public static List<Vector3> SortListV3Y(this List<Vector3> data) => SortBy(data, v => v.Y);

    /// <summary>The same list when it has fewer than two vectors, else a new one ordered by z.</summary>
    public static List<Vector3> SortListV3Z(this List<Vector3> data) => SortBy(data, v => v.Z);

    private static List<Vector3> SortBy(List<Vector3> data, Func<Vector3, float> key) =>
        data.Count < 2 ? data : data.OrderBy(key).ToList();
}
