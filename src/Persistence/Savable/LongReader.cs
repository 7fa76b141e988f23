using System.Buffers.Binary;

namespace Template.Scripts.Savable;

/// <summary>Reads a little-endian long from the save file's byte stream.</summary>
public sealed class LongReader(ByteStreamReader reader) : FixedWidthReader<long>(reader, 8)
{
    /// <inheritdoc/>
    protected override long Decode(ReadOnlySpan<byte> bytes) => BinaryPrimitives.ReadInt64LittleEndian(bytes);
}
