using System.Buffers.Binary;

namespace Template.Scripts.Savable;

public sealed class DoubleReader(ByteStreamReader reader) : FixedWidthReader<double>(reader, 8)
{
    protected override double Decode(ReadOnlySpan<byte> bytes) => BinaryPrimitives.ReadDoubleLittleEndian(bytes);
}
