/*
 * Ties int entries to their fields in DataSource by reference, and pairs a four-byte writer with
 * the reader that must match it.
 */
namespace Template.Scripts.Savable;

/// <summary>The 32-bit signed entries.</summary>
internal readonly struct IntEntries : IEntryFamily<int>
{
    public static EntryTriple<int> Of(ref DataSource data) => new(ref data.CountInts, ref data.IntIds, ref data.Ints);

    public static IByteReader<int> Reader(ByteStreamReader stream) => new IntReader(stream);

    public static void Write(SaveFileBuffer buffer, int value) => buffer.WriteInt32(value);
}
