using System.Text;

namespace Template.Scripts.Savable;

/// <summary>
/// Reads a text: its UTF-8 byte length as a 7-bit variable-length number, then the bytes.
/// Invalid UTF-8 loads as replacement characters; a malformed length is an <see cref="InvalidDataException"/>.
/// </summary>
public sealed class StringReader(ByteStreamReader reader) : IByteReader<string>
{
    private const int MaxPrefixBytes = 5;

    private readonly ByteStreamReader _reader = reader;

    /// <summary>True while any byte is left.</summary>
    public bool IsAbleToRead() => _reader.Remaining > 0;

    /// <summary>The next text, or empty when no byte is left.</summary>
    public string Read()
    {
        if (!IsAbleToRead()) return string.Empty;
        int start = _reader.Position;
        int length = ReadLength(start);
        if (length < 0)
            throw new InvalidDataException($"Save file text at byte {start} has a negative length");
        if (length > _reader.Remaining)
            throw new InvalidDataException(
                $"Save file text at byte {start} promises {length} bytes but {_reader.Remaining} remain");
        return Encoding.UTF8.GetString(_reader.Take(length));
    }

    private int ReadLength(int start)
    {
        int value = 0;
        for (int i = 0; i < MaxPrefixBytes; i++)
        {
            if (_reader.Remaining == 0)
                throw new InvalidDataException($"Save file text length at byte {start} is cut off by the end of the file");
            byte b = _reader.Take(1)[0];
            // The fifth byte holds the top four bits; anything above them does not fit 32 bits.
            if (i == MaxPrefixBytes - 1 && b is > 0x0F and < 0x80)
                throw new InvalidDataException($"Save file text length at byte {start} does not fit 32 bits");
            value |= (b & 0x7F) << (7 * i);
            if ((b & 0x80) == 0) return value;
        }
        throw new InvalidDataException($"Save file text length at byte {start} runs past {MaxPrefixBytes} bytes");
    }
}
