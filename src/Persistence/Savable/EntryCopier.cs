namespace Template.Scripts.Savable;

/// <summary>
/// Copies the counted entries of a source into a target's arrays, growing them only when they are
/// too short, so a copy into arrays already grown to the store's size allocates nothing.
/// </summary>
internal struct EntryCopier(DataSource source) : IEntryVisitor
{
    private DataSource _source = source;

    /// <inheritdoc/>
    public void Visit<TFamily, T>(ref DataSource target) where TFamily : IEntryFamily<T>
    {
        var from = TFamily.Of(ref _source);
        var to = TFamily.Of(ref target);
        // The target's arrays may be longer than the count: the file holds only the counted entries.
        ushort count = from.Count;
        if (to.Ids == null || to.Ids.Length < count) to.Ids = new ushort[count];
        if (to.Values == null || to.Values.Length < count) to.Values = new T[count];
        if (count > 0)
        {
            Array.Copy(from.Ids, to.Ids, count);
            Array.Copy(from.Values, to.Values, count);
        }
        to.Count = count;
    }
}
