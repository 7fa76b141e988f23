namespace Template.Scripts.Savable;

/// <summary>A position over the loaded bytes, shared by all value readers of one load.</summary>
public sealed class ByteStreamReader
{
    private readonly byte[] _data;

    /// <summary>Reads the bytes from the start; the array is read, never copied or changed.</summary>
    public ByteStreamReader(byte[] data) => _data = data;

    /// <summary>How many bytes have been taken so far.</summary>
    public int Position { get; private set; }

    /// <summary>How many bytes are left to take.</summary>
    public int Remaining => _data.Length - Position;

    /// <summary>The next count bytes; the caller checks <see cref="Remaining"/> first.</summary>
    public ReadOnlySpan<byte> Take(int count)
    {
        var span = _data.AsSpan(Position, count);
        Position += count;
        return span;
    }
}
