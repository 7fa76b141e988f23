namespace Template.Scripts.Savable;

/// <summary>Work done once per value type, called by <see cref="EntryFamilies.ForEach"/> in file order.</summary>
internal interface IEntryVisitor
{
    /// <summary>Works on the family's triple inside the data.</summary>
    void Visit<TFamily, T>(ref DataSource data) where TFamily : IEntryFamily<T>;
}
