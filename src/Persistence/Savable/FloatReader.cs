using System.Buffers.Binary;

namespace Template.Scripts.Savable;

/// <summary>Reads a little-endian float from the save file's byte stream.</summary>
public sealed class FloatReader(ByteStreamReader reader) : FixedWidthReader<float>(reader, 4)
{
    /// <inheritdoc/>
    protected override float Decode(ReadOnlySpan<byte> bytes) => BinaryPrimitives.ReadSingleLittleEndian(bytes);
}
