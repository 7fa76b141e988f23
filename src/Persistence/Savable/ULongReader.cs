using System.Buffers.Binary;

namespace Template.Scripts.Savable;

/// <summary>Reads a little-endian ulong from the save file's byte stream.</summary>
public sealed class ULongReader(ByteStreamReader reader) : FixedWidthReader<ulong>(reader, 8)
{
    /// <inheritdoc/>
    protected override ulong Decode(ReadOnlySpan<byte> bytes) => BinaryPrimitives.ReadUInt64LittleEndian(bytes);
}
