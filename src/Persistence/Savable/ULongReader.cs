using System.Buffers.Binary;

namespace Template.Scripts.Savable;

public sealed class ULongReader(ByteStreamReader reader) : FixedWidthReader<ulong>(reader, 8)
{
    protected override ulong Decode(ReadOnlySpan<byte> bytes) => BinaryPrimitives.ReadUInt64LittleEndian(bytes);
}
