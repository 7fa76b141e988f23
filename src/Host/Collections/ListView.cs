using System.Collections;

namespace Host.Collections;

/// <summary>
/// A read-only view of a list whose foreach uses the list's struct enumerator, so walking the
/// scene every frame allocates nothing.
/// </summary>
public readonly struct ListView<T> : IReadOnlyList<T>
{
    private readonly List<T> _list;

    /// <summary>A view of the list; it sees later changes to it.</summary>
    public ListView(List<T> list) => _list = list;

    /// <summary>How many items the list holds.</summary>
    public int Count => _list.Count;

    /// <summary>The item at this index.</summary>
    public T this[int index] => _list[index];

    /// <summary>The list's own enumerator, so foreach allocates nothing.</summary>
    public List<T>.Enumerator GetEnumerator() => _list.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => _list.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => _list.GetEnumerator();

    /// <summary>The index of the item, or -1.</summary>
    public int IndexOf(T item) => _list.IndexOf(item);
}
