namespace Template.Scripts.Savable;

/// <summary>A reader of a value that always takes the same number of bytes.</summary>
public abstract class FixedWidthReader<T> : IByteReader<T>
{
    private readonly ByteStreamReader _reader;
    private readonly int _width;

    protected FixedWidthReader(ByteStreamReader reader, int width)
    {
        _reader = reader;
        _width = width;
    }

    public bool IsAbleToRead() => _reader.Remaining >= _width;

    public T Read() => IsAbleToRead() ? Decode(_reader.Take(_width)) : default!;

    protected abstract T Decode(ReadOnlySpan<byte> bytes);
}
