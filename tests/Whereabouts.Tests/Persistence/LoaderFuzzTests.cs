/*
 * Drives the save loader with generated input through the Encode and Load helpers of SaveFiles.
 * Stores produces well-formed stores, DamagedFiles encodes them and breaks the bytes, and one test
 * uses plain random bytes instead. Both hostile inputs end in LoadsOrFailsCleanly, which accepts
 * either the documented exception or a consistent, repeatable load. Static fields initialise in
 * textual order, so Stores must stay above DamagedFiles, which reads it.
 */
using CsCheck;
using Template.Scripts.Savable;
using static Whereabouts.Tests.Persistence.SaveFiles;

namespace Whereabouts.Tests.Persistence;

/// <summary>
/// Random and damaged files given to the loader. The only outcomes allowed are a load whose counts
/// match its arrays and that saves and loads again unchanged, or the documented <see cref="InvalidDataException"/>.
/// A failure prints a CsCheck seed that replays it.
/// </summary>
public class LoaderFuzzTests
{
    /// <summary>
    /// Characters stop at U+07FF, below the surrogates, so each text has a UTF-8 form of one or two
    /// bytes per character. 140 characters can thus take up to 280 bytes, which exercises length
    /// prefixes of one and of two bytes.
    /// </summary>
    private static readonly Gen<DataSource> Stores =
        from ints in Triple(Gen.Int)
        from uints in Triple(Gen.UInt)
        from longs in Triple(Gen.Long)
        from ulongs in Triple(Gen.ULong)
        from floats in Triple(Gen.Float)
        from doubles in Triple(Gen.Double)
        from strings in Triple(Gen.String[Gen.Char['\0', '\u07FF'], 0, 140])
        select new DataSource
        {
            CountInts = (ushort)ints.Ids.Length, IntIds = ints.Ids, Ints = ints.Values,
            CountUInts = (ushort)uints.Ids.Length, UIntIds = uints.Ids, UInts = uints.Values,
            CountLong = (ushort)longs.Ids.Length, LongIds = longs.Ids, Longs = longs.Values,
            CountULong = (ushort)ulongs.Ids.Length, ULongIds = ulongs.Ids, ULongs = ulongs.Values,
            CountFloat = (ushort)floats.Ids.Length, FloatIds = floats.Ids, Floats = floats.Values,
            CountDouble = (ushort)doubles.Ids.Length, DoubleIds = doubles.Ids, Doubles = doubles.Values,
            CountString = (ushort)strings.Ids.Length, StringIds = strings.Ids, Strings = strings.Values,
        };

    // Damage where the data is: the zero tail is ignored by the loader anyway.
    private static readonly Gen<byte[]> DamagedFiles =
        from file in Stores.Select(s => TrimZeroTail(Encode(s)))
        from damage in Gen.Select(Gen.Int[0, 3], Gen.Int[0, int.MaxValue], Gen.Byte).Array[1, 4]
        select damage.Aggregate(file, (bytes, d) => Damage(bytes, d.Item1, d.Item2, d.Item3));

    // Fewer than the damaged files: a random first count near 65,535 makes each load slow.
    [Fact]
    public void RandomBytesLoadOrFailWithTheDocumentedError() =>
        Gen.Byte.Array[0, 300].Sample(LoadsOrFailsCleanly, iter: 4_000);

    /// <summary>
    /// One to four damages are applied in turn, each to the result of the one before. Damage may
    /// hit only a value or an identifier and leave a loadable file, so both outcomes pass.
    /// </summary>
    [Fact]
    public void DamagedSaveFilesLoadOrFailWithTheDocumentedError() =>
        DamagedFiles.Sample(LoadsOrFailsCleanly, iter: 12_000);

    /// <summary>
    /// Describe prints entries by position and floats by their bits, so order, repeated identifiers
    /// and NaN are compared too.
    /// </summary>
    [Fact]
    public void UndamagedSaveFilesLoadTheirEntries() =>
        Stores.Sample(s => Assert.Equal(Describe(s), Describe(Load(Encode(s)))), iter: 2_000);

    private static void LoadsOrFailsCleanly(byte[] bytes)
    {
        DataSource loaded;
        try
        {
            loaded = Load(bytes);
        }
        catch (InvalidDataException)
        {
            // Any other exception type escapes from here and fails the sample.
            return;
        }
        AssertCountsMatchArrays(loaded);
        // Bytes rather than Describe: a random count of 65,535 makes texts slow to compare.
        var saved = Encode(loaded);
        // The comparison starts from the re-saved bytes, not the input: a cut file gains zeros and
        // invalid UTF-8 is replaced on the first load.
        Assert.True(saved.AsSpan().SequenceEqual(Encode(Load(saved))), "a loaded store saves and loads again unchanged");
    }

    /// <summary>
    /// Lengths are read without a null check, so an empty type must still have real, empty arrays.
    /// </summary>
    private static void AssertCountsMatchArrays(in DataSource d)
    {
        Assert.True(d.CountInts == d.IntIds.Length && d.CountInts == d.Ints.Length);
        Assert.True(d.CountUInts == d.UIntIds.Length && d.CountUInts == d.UInts.Length);
        Assert.True(d.CountLong == d.LongIds.Length && d.CountLong == d.Longs.Length);
        Assert.True(d.CountULong == d.ULongIds.Length && d.CountULong == d.ULongs.Length);
        Assert.True(d.CountFloat == d.FloatIds.Length && d.CountFloat == d.Floats.Length);
        Assert.True(d.CountDouble == d.DoubleIds.Length && d.CountDouble == d.Doubles.Length);
        Assert.True(d.CountString == d.StringIds.Length && d.CountString == d.Strings.Length);
    }

    /// <summary>
    /// The length n is drawn once for both arrays, which keeps them parallel. Identifiers may
    /// repeat.
    /// </summary>
    private static Gen<(ushort[] Ids, T[] Values)> Triple<T>(Gen<T> values) =>
        from n in Gen.Int[0, 4]
        from ids in Gen.UShort.Array[n]
        from vals in values.Array[n]
        select (ids, vals);

    private static byte[] TrimZeroTail(byte[] bytes)
    {
        int end = bytes.Length;
        while (end > 0 && bytes[end - 1] == 0) end--;
        return bytes[..end];
    }

    private static byte[] Damage(byte[] bytes, int kind, int at, byte value)
    {
        // The extra 1 makes the end of the file a valid position and avoids a division by zero on
        // an empty file: length 10 and at 25 give 25 % 11 = 3.
        int position = at % (bytes.Length + 1);
        // Kinds 0 to 3 cut, overwrite, insert and remove. Overwriting or removing at the very end
        // has no byte to act on, so both fall through to the unchanged array.
        return kind switch
        {
            0 => bytes[..position],
            1 when position < bytes.Length => [.. bytes[..position], value, .. bytes[(position + 1)..]],
            2 => [.. bytes[..position], value, .. bytes[position..]],
            _ when position < bytes.Length => [.. bytes[..position], .. bytes[(position + 1)..]],
            _ => bytes,
        };
    }
}
