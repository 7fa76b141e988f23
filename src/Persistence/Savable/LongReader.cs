using System.Buffers.Binary;

namespace Template.Scripts.Savable;

public sealed class LongReader(ByteStreamReader reader) : FixedWidthReader<long>(reader, 8)
{
    protected override long Decode(ReadOnlySpan<byte> bytes) => BinaryPrimitives.ReadInt64LittleEndian(bytes);
}
