namespace Template.Scripts.Savable;

/// <summary>
/// All entries of a save store as parallel arrays, one triple (count, identifiers, values) per
/// value type. A copy shares the arrays; the arrays are replaced, never resized.
/// </summary>
public struct DataSource
{
    /// <summary>How many int entries are stored.</summary>
    public ushort CountInts;
    /// <summary>How many uint entries are stored.</summary>
    public ushort CountUInts;
    /// <summary>How many long entries are stored.</summary>
    public ushort CountLong;
    /// <summary>How many ulong entries are stored.</summary>
    public ushort CountULong;
    /// <summary>How many float entries are stored.</summary>
    public ushort CountFloat;
    /// <summary>How many double entries are stored.</summary>
    public ushort CountDouble;
    /// <summary>How many text entries are stored.</summary>
    public ushort CountString;

    /// <summary>Identifiers of the int entries, in insertion order.</summary>
    public ushort[] IntIds;
    /// <summary>Values of the int entries, parallel to IntIds.</summary>
    public int[] Ints;
    /// <summary>Identifiers of the uint entries, in insertion order.</summary>
    public ushort[] UIntIds;
    /// <summary>Values of the uint entries, parallel to UIntIds.</summary>
    public uint[] UInts;
    /// <summary>Identifiers of the long entries, in insertion order.</summary>
    public ushort[] LongIds;
    /// <summary>Values of the long entries, parallel to LongIds.</summary>
    public long[] Longs;
    /// <summary>Identifiers of the ulong entries, in insertion order.</summary>
    public ushort[] ULongIds;
    /// <summary>Values of the ulong entries, parallel to ULongIds.</summary>
    public ulong[] ULongs;
    /// <summary>Identifiers of the float entries, in insertion order.</summary>
    public ushort[] FloatIds;
    /// <summary>Values of the float entries, parallel to FloatIds.</summary>
    public float[] Floats;
    /// <summary>Identifiers of the double entries, in insertion order.</summary>
    public ushort[] DoubleIds;
    /// <summary>Values of the double entries, parallel to DoubleIds.</summary>
    public double[] Doubles;
    /// <summary>Identifiers of the text entries, in insertion order.</summary>
    public ushort[] StringIds;
    /// <summary>Values of the text entries, parallel to StringIds.</summary>
    public string[] Strings;
}
