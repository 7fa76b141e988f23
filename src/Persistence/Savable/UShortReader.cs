using System.Buffers.Binary;

namespace Template.Scripts.Savable;

public sealed class UShortReader(ByteStreamReader reader) : FixedWidthReader<ushort>(reader, 2)
{
    protected override ushort Decode(ReadOnlySpan<byte> bytes) => BinaryPrimitives.ReadUInt16LittleEndian(bytes);
}
