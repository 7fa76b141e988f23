namespace Template.Scripts.Savable;

/// <summary>
/// All the store knows of one value type: where its triple sits in a <see cref="DataSource"/> and
/// how a value is read from and written to the file. Implemented by empty structs, so generic code
/// over a family is compiled for that type alone and never boxes.
/// </summary>
internal interface IEntryFamily<T>
{
    /// <summary>The type's triple inside the data.</summary>
    static abstract EntryTriple<T> Of(ref DataSource data);

    /// <summary>A reader of the type's values over the load's shared stream.</summary>
    static abstract IByteReader<T> Reader(ByteStreamReader stream);

    /// <summary>Appends one value in the file's encoding.</summary>
    static abstract void Write(SaveFileBuffer buffer, T value);
}
