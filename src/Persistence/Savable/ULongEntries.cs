/*
 * Supplies the ulong fields by reference to saving, loading and lookup alike; Reader must consume
 * exactly the eight bytes Write appends per value.
 */
namespace Template.Scripts.Savable;

/// <summary>The 64-bit unsigned entries.</summary>
internal readonly struct ULongEntries : IEntryFamily<ulong>
{
    public static EntryTriple<ulong> Of(ref DataSource data) => new(ref data.CountULong, ref data.ULongIds, ref data.ULongs);

    public static IByteReader<ulong> Reader(ByteStreamReader stream) => new ULongReader(stream);

    public static void Write(SaveFileBuffer buffer, ulong value) => buffer.WriteUInt64(value);
}
