using System.Buffers.Binary;

namespace Template.Scripts.Savable;

/// <summary>Reads a little-endian int from the save file's byte stream.</summary>
public sealed class IntReader(ByteStreamReader reader) : FixedWidthReader<int>(reader, 4)
{
    /// <inheritdoc/>
    protected override int Decode(ReadOnlySpan<byte> bytes) => BinaryPrimitives.ReadInt32LittleEndian(bytes);
}
