namespace Template.Scripts.Savable;

/// <summary>Loads the save file's seven blocks, each as count, values, identifiers, all from one stream.</summary>
internal readonly struct SaveFileDecoder : IEntryVisitor
{
    private readonly ByteStreamReader _stream;
    private readonly UShortReader _ids;

    private SaveFileDecoder(ByteStreamReader stream)
    {
        _stream = stream;
        _ids = new UShortReader(stream);
    }

    /// <summary>Fills every triple of the data from the bytes; a malformed text throws InvalidDataException.</summary>
    public static void Decode(byte[] bytes, ref DataSource data)
    {
        var decoder = new SaveFileDecoder(new ByteStreamReader(bytes));
        EntryFamilies.ForEach(ref decoder, ref data);
    }

    /// <inheritdoc/>
    public void Visit<TFamily, T>(ref DataSource data) where TFamily : IEntryFamily<T>
    {
        var triple = TFamily.Of(ref data);
        triple.Count = _ids.Read();
        triple.Values = SavableAPIUtils.Create(triple.Count, TFamily.Reader(_stream));
        triple.Ids = SavableAPIUtils.Create(triple.Count, _ids);
    }
}
