using System.Buffers.Binary;

namespace Template.Scripts.Savable;

/// <summary>Reads a little-endian ushort from the save file's byte stream.</summary>
public sealed class UShortReader(ByteStreamReader reader) : FixedWidthReader<ushort>(reader, 2)
{
    /// <inheritdoc/>
    protected override ushort Decode(ReadOnlySpan<byte> bytes) => BinaryPrimitives.ReadUInt16LittleEndian(bytes);
}
