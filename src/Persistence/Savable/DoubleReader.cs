using System.Buffers.Binary;

namespace Template.Scripts.Savable;

/// <summary>Reads a little-endian double from the save file's byte stream.</summary>
public sealed class DoubleReader(ByteStreamReader reader) : FixedWidthReader<double>(reader, 8)
{
    /// <inheritdoc/>
    protected override double Decode(ReadOnlySpan<byte> bytes) => BinaryPrimitives.ReadDoubleLittleEndian(bytes);
}
