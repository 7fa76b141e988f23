using Host.Logging;

namespace Template.Scripts.Savable;

/// <summary>
/// The four operations on one value type's triple (count, identifiers, values). Insertions and
/// deletions build new arrays and swap the references; value changes write in place.
/// </summary>
public static class SavableAPIUtils
{
    /// <summary>Reads count values from the reader into a new array.</summary>
    public static T[] Create<T>(ushort count, IByteReader<T> reader)
    {
        var array = new T[count];
        for (int i = 0; i < count; i++) array[i] = reader.Read();
        return array;
    }

    /// <summary>Writes the value in place when the identifier is stored, else appends it in new arrays; a full 16-bit count logs an error and adds nothing.</summary>
    public static void Update<T>(ref ushort count, ref ushort[] ids, ref T[] array, ushort id, T value)
    {
        int found = ids.AsSpan(0, count).IndexOf(id);
        if (found >= 0)
        {
            array[found] = value;
            return;
        }
        if (count == ushort.MaxValue)
        {
            // The 16-bit count cannot grow; the stored entries must stay as they are.
            Log.Error($"Save store holds {ushort.MaxValue} {typeof(T).Name} entries already; identifier {id} was not added");
            return;
        }
        int n = count;
        var newIds = new ushort[n + 1];
        var newArray = new T[n + 1];
        Array.Copy(ids, newIds, n);
        Array.Copy(array, newArray, n);
        newIds[n] = id;
        newArray[n] = value;
        count = (ushort)(n + 1);
        ids = newIds;
        array = newArray;
    }

    /// <summary>Removes the last entry with the identifier into new arrays; nothing happens when it is not stored.</summary>
    public static void Delete<T>(ref ushort[] ids, ref T[] array, ref ushort countArray, ushort id)
    {
        int index = Array.LastIndexOf(ids, id);
        if (index < 0) return;
        int n = ids.Length;
        var newIds = new ushort[n - 1];
        var newArray = new T[n - 1];
        Array.Copy(ids, newIds, index);
        Array.Copy(array, newArray, index);
        Array.Copy(ids, index + 1, newIds, index, n - 1 - index);
        Array.Copy(array, index + 1, newArray, index, n - 1 - index);
        countArray = (ushort)(n - 1);
        ids = newIds;
        array = newArray;
    }

    /// <summary>The value under the identifier; a missing one is added with the default, which is returned.</summary>
    public static T GetValue<T>(ref ushort count, ref ushort[] ids, ref T[] array, ushort id, T defaultValue)
    {
        int index = Array.IndexOf(ids, id);
        if (index >= 0) return array[index];
        Update(ref count, ref ids, ref array, id, defaultValue);
        return defaultValue;
    }
}
