using System.Buffers.Binary;

namespace Template.Scripts.Savable;

public sealed class IntReader(ByteStreamReader reader) : FixedWidthReader<int>(reader, 4)
{
    protected override int Decode(ReadOnlySpan<byte> bytes) => BinaryPrimitives.ReadInt32LittleEndian(bytes);
}
