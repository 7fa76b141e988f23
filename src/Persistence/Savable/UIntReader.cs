using System.Buffers.Binary;

namespace Template.Scripts.Savable;

/// <summary>Reads a little-endian uint from the save file's byte stream.</summary>
public sealed class UIntReader(ByteStreamReader reader) : FixedWidthReader<uint>(reader, 4)
{
    /// <inheritdoc/>
    protected override uint Decode(ReadOnlySpan<byte> bytes) => BinaryPrimitives.ReadUInt32LittleEndian(bytes);
}
