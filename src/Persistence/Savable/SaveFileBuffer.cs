using System.Buffers.Binary;
using System.Text;

namespace Template.Scripts.Savable;

/// <summary>
/// The memory buffer a save file is serialised into: it starts at 256 bytes and doubles whenever
/// the next piece does not fit, and the whole buffer, zero tail included, is the file.
/// </summary>
internal sealed class SaveFileBuffer
{
    private const int InitialCapacity = 256;

    // Strict: a text with an unpaired surrogate has no UTF-8 form and must fail the write.
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private byte[] _buffer = new byte[InitialCapacity];
    private int _length;

    /// <summary>The whole buffer, including the zero bytes after the data.</summary>
    public byte[] Buffer => _buffer;

    /// <summary>One block: the count, then the first count values, then the first count identifiers.</summary>
    public void WriteBlock<TFamily, T>(ushort count, T[]? values, ushort[]? ids) where TFamily : IEntryFamily<T>
    {
        if (count > 0 && (values == null || ids == null || values.Length < count || ids.Length < count))
            throw new InvalidOperationException("The store's count does not match its arrays");
        WriteUInt16(count);
        for (int i = 0; i < count; i++) TFamily.Write(this, values![i]);
        for (int i = 0; i < count; i++) WriteUInt16(ids![i]);
    }

    public void WriteUInt16(ushort value) => BinaryPrimitives.WriteUInt16LittleEndian(Next(2), value);

    public void WriteInt32(int value) => BinaryPrimitives.WriteInt32LittleEndian(Next(4), value);

    public void WriteUInt32(uint value) => BinaryPrimitives.WriteUInt32LittleEndian(Next(4), value);

    public void WriteInt64(long value) => BinaryPrimitives.WriteInt64LittleEndian(Next(8), value);

    public void WriteUInt64(ulong value) => BinaryPrimitives.WriteUInt64LittleEndian(Next(8), value);

    public void WriteSingle(float value) => BinaryPrimitives.WriteSingleLittleEndian(Next(4), value);

    public void WriteDouble(double value) => BinaryPrimitives.WriteDoubleLittleEndian(Next(8), value);

    public void WriteString(string? value)
    {
        value ??= string.Empty;
        int byteCount = StrictUtf8.GetByteCount(value);
        for (uint rest = (uint)byteCount; ; rest >>= 7)
        {
            if (rest < 0x80)
            {
                Next(1)[0] = (byte)rest;
                break;
            }
            Next(1)[0] = (byte)(rest | 0x80);
        }
        StrictUtf8.GetBytes(value, Next(byteCount));
    }

    private Span<byte> Next(int size)
    {
        if (size > _buffer.Length - _length)
        {
            int capacity = _buffer.Length;
            while (size > capacity - _length) capacity = checked(capacity * 2);
            Array.Resize(ref _buffer, capacity);
        }
        var span = _buffer.AsSpan(_length, size);
        _length += size;
        return span;
    }
}
