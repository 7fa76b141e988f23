/*
 * Encode and SaveFileDecoder both walk the entries through EntryFamilies.ForEach, so blocks are
 * written in the order they are read back.
 */
namespace Template.Scripts.Savable;

/// <summary>Serialises a store's entries into the save file's bytes: seven blocks, then zeros.</summary>
internal readonly struct SaveFileEncoder : IEntryVisitor
{
    private readonly SaveFileBuffer _buffer;

    private SaveFileEncoder(SaveFileBuffer buffer) => _buffer = buffer;

    public static byte[] Encode(in DataSource data)
    {
        var encoder = new SaveFileEncoder(new SaveFileBuffer());
        // An in parameter cannot be passed by ref, hence this local; its arrays are still the
        // caller's.
        var entries = data;
        EntryFamilies.ForEach(ref encoder, ref entries);
        return encoder._buffer.Buffer;
    }

    /// <inheritdoc/>
    public void Visit<TFamily, T>(ref DataSource data) where TFamily : IEntryFamily<T>
    {
        var triple = TFamily.Of(ref data);
        _buffer.WriteBlock<TFamily, T>(triple.Count, triple.Values, triple.Ids);
    }
}
