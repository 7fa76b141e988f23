namespace Template.Scripts.Savable;

/// <summary>Gives each type whose identifier array is missing an empty one; value arrays are left as they are.</summary>
internal readonly struct EmptyIdArrays : IEntryVisitor
{
    /// <inheritdoc/>
    public void Visit<TFamily, T>(ref DataSource data) where TFamily : IEntryFamily<T> => TFamily.Of(ref data).Ids ??= [];
}
