using System.Buffers.Binary;

namespace Persistence.Framed;

/// <summary>
/// The frame around a store's bytes: four magic bytes, the frame's version (16 bits), 16 reserved
/// zero bits, the payload's length and its CRC-32, all little-endian, then the payload itself.
/// </summary>
public sealed class FrameFormat
{
    /// <summary>Bytes before the payload.</summary>
    public const int HeaderBytes = 16;

    /// <summary>The frame version this code writes and reads.</summary>
    public const ushort Version = 1;

    private readonly byte[] _magic;

    /// <param name="magic">Four bytes that name what the file holds.</param>
    /// <param name="maxPayloadBytes">The largest payload read back; a longer one is damage.</param>
    public FrameFormat(ReadOnlySpan<byte> magic, int maxPayloadBytes)
    {
        if (magic.Length != 4) throw new ArgumentException("A frame's magic is four bytes.", nameof(magic));
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxPayloadBytes);
        _magic = magic.ToArray();
        MaxPayloadBytes = maxPayloadBytes;
    }

    /// <summary>The largest payload a frame may carry.</summary>
    public int MaxPayloadBytes { get; }

    /// <summary>The largest file a frame may be.</summary>
    public long MaxFileBytes => (long)MaxPayloadBytes + HeaderBytes;

    /// <summary>The payload with its header in front.</summary>
    public byte[] Wrap(ReadOnlySpan<byte> payload)
    {
        if (payload.Length > MaxPayloadBytes)
            throw new InvalidOperationException($"The store's {payload.Length} bytes are more than the {MaxPayloadBytes} its file may hold");
        var bytes = new byte[HeaderBytes + payload.Length];
        _magic.CopyTo(bytes, 0);
        BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(4), Version);
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(8), (uint)payload.Length);
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(12), Crc32.Of(payload));
        payload.CopyTo(bytes.AsSpan(HeaderBytes));
        return bytes;
    }

    /// <summary>Whether the bytes start with this frame's magic.</summary>
    public bool HasMagic(ReadOnlySpan<byte> bytes) => bytes.Length >= 4 && bytes[..4].SequenceEqual(_magic);

    /// <summary>The payload of a whole, undamaged frame.</summary>
    /// <exception cref="InvalidDataException">The frame is short, long, of another version or damaged; the message says which.</exception>
    public byte[] Unwrap(ReadOnlySpan<byte> bytes)
    {
        if (!HasMagic(bytes)) throw new InvalidDataException("it does not start with the record's mark");
        if (bytes.Length < HeaderBytes) throw new InvalidDataException($"it is {bytes.Length} bytes, shorter than its {HeaderBytes}-byte header");
        var version = BinaryPrimitives.ReadUInt16LittleEndian(bytes[4..]);
        if (version != Version) throw new InvalidDataException($"its format version is {version}, and this game reads version {Version}");
        if (BinaryPrimitives.ReadUInt16LittleEndian(bytes[6..]) != 0) throw new InvalidDataException("its header's reserved bits are set");
        var length = BinaryPrimitives.ReadUInt32LittleEndian(bytes[8..]);
        var actual = bytes.Length - HeaderBytes;
        if (length > MaxPayloadBytes) throw new InvalidDataException($"its header promises {length} bytes, more than the {MaxPayloadBytes} allowed");
        if (length > actual) throw new InvalidDataException($"it is short: the header promises {length} bytes and {actual} follow");
        if (length < actual) throw new InvalidDataException($"it is long: the header promises {length} bytes and {actual} follow");
        var payload = bytes[HeaderBytes..];
        if (Crc32.Of(payload) != BinaryPrimitives.ReadUInt32LittleEndian(bytes[12..]))
            throw new InvalidDataException("its checksum does not match its content");
        return payload.ToArray();
    }
}
