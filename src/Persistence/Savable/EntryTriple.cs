namespace Template.Scripts.Savable;

/// <summary>One value type's count, identifiers and values inside a <see cref="DataSource"/>, by reference.</summary>
internal readonly ref struct EntryTriple<T>
{
    /// <summary>How many entries the type holds.</summary>
    public readonly ref ushort Count;

    /// <summary>The type's identifier array.</summary>
    public readonly ref ushort[] Ids;

    /// <summary>The type's value array, parallel to <see cref="Ids"/>.</summary>
    public readonly ref T[] Values;

    public EntryTriple(ref ushort count, ref ushort[] ids, ref T[] values)
    {
        Count = ref count;
        Ids = ref ids;
        Values = ref values;
    }
}
