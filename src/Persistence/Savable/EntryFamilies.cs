namespace Template.Scripts.Savable;

/// <summary>The seven value types, listed once in the file's block order.</summary>
internal static class EntryFamilies
{
    /// <summary>Runs the visitor on each type's triple in file order; a struct visitor is called directly, without boxing.</summary>
    public static void ForEach<TVisitor>(ref TVisitor visitor, ref DataSource data) where TVisitor : struct, IEntryVisitor
    {
        visitor.Visit<IntEntries, int>(ref data);
        visitor.Visit<UIntEntries, uint>(ref data);
        visitor.Visit<LongEntries, long>(ref data);
        visitor.Visit<ULongEntries, ulong>(ref data);
        visitor.Visit<FloatEntries, float>(ref data);
        visitor.Visit<DoubleEntries, double>(ref data);
        visitor.Visit<StringEntries, string>(ref data);
    }
}
