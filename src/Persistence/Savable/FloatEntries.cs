/*
 * Lets generic store code reach the float entries and read them as four-byte values.
 */
namespace Template.Scripts.Savable;

/// <summary>The single-precision entries.</summary>
internal readonly struct FloatEntries : IEntryFamily<float>
{
    public static EntryTriple<float> Of(ref DataSource data) => new(ref data.CountFloat, ref data.FloatIds, ref data.Floats);

    /// <summary>
    /// Each read advances the shared stream four bytes, or none when fewer remain.
    /// </summary>
    public static IByteReader<float> Reader(ByteStreamReader stream) => new FloatReader(stream);

    public static void Write(SaveFileBuffer buffer, float value) => buffer.WriteSingle(value);
}
