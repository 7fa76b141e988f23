namespace Template.Scripts.Savable;

/// <summary>
/// One published state of a store's counts and array references. It is never changed after it
/// is published, so the writer's thread always sees counts that match their arrays.
/// </summary>
internal sealed class DataSourceSnapshot(DataSource data)
{
    public readonly DataSource Data = data;

    public bool HasSameArrays(in DataSource other) =>
        ReferenceEquals(Data.IntIds, other.IntIds) && ReferenceEquals(Data.Ints, other.Ints)
        && ReferenceEquals(Data.UIntIds, other.UIntIds) && ReferenceEquals(Data.UInts, other.UInts)
        && ReferenceEquals(Data.LongIds, other.LongIds) && ReferenceEquals(Data.Longs, other.Longs)
        && ReferenceEquals(Data.ULongIds, other.ULongIds) && ReferenceEquals(Data.ULongs, other.ULongs)
        && ReferenceEquals(Data.FloatIds, other.FloatIds) && ReferenceEquals(Data.Floats, other.Floats)
        && ReferenceEquals(Data.DoubleIds, other.DoubleIds) && ReferenceEquals(Data.Doubles, other.Doubles)
        && ReferenceEquals(Data.StringIds, other.StringIds) && ReferenceEquals(Data.Strings, other.Strings);
}
