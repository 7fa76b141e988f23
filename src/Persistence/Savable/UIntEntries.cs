/*
 * Gives generic code the uint entries by reference, so assigning through the triple changes the
 * DataSource, and keeps their four-byte reader and writer matched.
 */
namespace Template.Scripts.Savable;

/// <summary>The 32-bit unsigned entries.</summary>
internal readonly struct UIntEntries : IEntryFamily<uint>
{
    public static EntryTriple<uint> Of(ref DataSource data) => new(ref data.CountUInts, ref data.UIntIds, ref data.UInts);

    public static IByteReader<uint> Reader(ByteStreamReader stream) => new UIntReader(stream);

    public static void Write(SaveFileBuffer buffer, uint value) => buffer.WriteUInt32(value);
}
