using System.Buffers.Binary;

namespace Template.Scripts.Savable;

public sealed class UIntReader(ByteStreamReader reader) : FixedWidthReader<uint>(reader, 4)
{
    protected override uint Decode(ReadOnlySpan<byte> bytes) => BinaryPrimitives.ReadUInt32LittleEndian(bytes);
}
