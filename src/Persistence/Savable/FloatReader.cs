using System.Buffers.Binary;

namespace Template.Scripts.Savable;

public sealed class FloatReader(ByteStreamReader reader) : FixedWidthReader<float>(reader, 4)
{
    protected override float Decode(ReadOnlySpan<byte> bytes) => BinaryPrimitives.ReadSingleLittleEndian(bytes);
}
