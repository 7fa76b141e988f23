/*
 * Lets generic store code reach the double entries and read them as eight-byte values.
 */
namespace Template.Scripts.Savable;

/// <summary>The double-precision entries.</summary>
internal readonly struct DoubleEntries : IEntryFamily<double>
{
    /// <summary>
    /// Holds refs, so setting Count or Ids changes the caller's data.
    /// </summary>
    public static EntryTriple<double> Of(ref DataSource data) => new(ref data.CountDouble, ref data.DoubleIds, ref data.Doubles);

    public static IByteReader<double> Reader(ByteStreamReader stream) => new DoubleReader(stream);

    public static void Write(SaveFileBuffer buffer, double value) => buffer.WriteDouble(value);
}
