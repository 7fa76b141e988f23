namespace Template.Scripts.Savable;

/// <summary>A reader of a value that always takes the same number of bytes.</summary>
public abstract class FixedWidthReader<T> : IByteReader<T>
{
    private readonly ByteStreamReader _reader;
    private readonly int _width;

    /// <summary>A reader taking width bytes from the shared stream per value.</summary>
    protected FixedWidthReader(ByteStreamReader reader, int width)
    {
        _reader = reader;
        _width = width;
    }

    /// <summary>True while at least one whole value is left.</summary>
    public bool IsAbleToRead() => _reader.Remaining >= _width;

    /// <summary>The next value, or the type's zero value without moving when too few bytes remain.</summary>
    public T Read() => IsAbleToRead() ? Decode(_reader.Take(_width)) : default!;

    /// <summary>Turns exactly width little-endian bytes into the value.</summary>
    protected abstract T Decode(ReadOnlySpan<byte> bytes);
}
