/*
 * Lets the generic store and file code handle long entries: Of exposes the fields by reference,
 * while Reader and Write share eight-byte values.
 */
namespace Template.Scripts.Savable;

/// <summary>The 64-bit signed entries.</summary>
internal readonly struct LongEntries : IEntryFamily<long>
{
    public static EntryTriple<long> Of(ref DataSource data) => new(ref data.CountLong, ref data.LongIds, ref data.Longs);

    public static IByteReader<long> Reader(ByteStreamReader stream) => new LongReader(stream);

    public static void Write(SaveFileBuffer buffer, long value) => buffer.WriteInt64(value);
}
