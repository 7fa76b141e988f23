/*
 * Connects text entries to the generic store and file code; Write turns null into empty text, so a
 * null loads back as empty.
 */
namespace Template.Scripts.Savable;

/// <summary>The text entries.</summary>
internal readonly struct StringEntries : IEntryFamily<string>
{
    public static EntryTriple<string> Of(ref DataSource data) => new(ref data.CountString, ref data.StringIds, ref data.Strings);

    public static IByteReader<string> Reader(ByteStreamReader stream) => new StringReader(stream);

    public static void Write(SaveFileBuffer buffer, string value) => buffer.WriteString(value);
}
