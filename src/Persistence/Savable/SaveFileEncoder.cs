/*
 * Turns one DataSource into file bytes by passing its seven typed triples through a
 * SaveFileBuffer; blocks carry no type tag, so their order must match SavableThread.ReadFile.
 */
namespace Template.Scripts.Savable;

/// <summary>Serialises a store's entries into the save file's bytes: seven blocks, then zeros.</summary>
internal static class SaveFileEncoder
{
    public static byte[] Encode(in DataSource data)
    {
        var buffer = new SaveFileBuffer();
        buffer.WriteBlock(data.CountInts, data.Ints, data.IntIds, static (b, v) => b.WriteInt32(v));
        buffer.WriteBlock(data.CountUInts, data.UInts, data.UIntIds, static (b, v) => b.WriteUInt32(v));
        buffer.WriteBlock(data.CountLong, data.Longs, data.LongIds, static (b, v) => b.WriteInt64(v));
        buffer.WriteBlock(data.CountULong, data.ULongs, data.ULongIds, static (b, v) => b.WriteUInt64(v));
        buffer.WriteBlock(data.CountFloat, data.Floats, data.FloatIds, static (b, v) => b.WriteSingle(v));
        buffer.WriteBlock(data.CountDouble, data.Doubles, data.DoubleIds, static (b, v) => b.WriteDouble(v));
        buffer.WriteBlock(data.CountString, data.Strings, data.StringIds, static (b, v) => b.WriteString(v));
        // An empty store fills only 14 bytes, seven zero counts, yet returns all 256; ReadFile
        // stops after the seventh block, so the tail is ignored.
        return buffer.Buffer;
    }
}
