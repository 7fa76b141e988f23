/*
 * Pins the save format byte by byte, in both directions. A file holds seven blocks in the order
 * Int, UInt, Long, ULong, Float, Double, String, each made of a two-byte count, the values and
 * then the two-byte identifiers, little-endian, with zeros as padding. The first tests compare
 * encoded bytes with literals, and the later ones load handwritten hex. Changing an expected value
 * here means that files already saved in this layout may read differently.
 */
using static Whereabouts.Tests.Persistence.SaveFiles;

namespace Whereabouts.Tests.Persistence;

public class SaveFileFormatTests
{
    /// <summary>
    /// 12 bytes: either the numeric blocks in front of the texts, or the blocks that follow a lone
    /// Int block.
    /// </summary>
    private const string SixEmptyCounts = "0000 0000 0000 0000 0000 0000";

    [Fact]
    public void EmptyStoreIs256ZeroBytes()
    {
        Assert.Equal(new byte[256], Encode(Build(_ => { })));
    }

    [Fact]
    public void SingleIntEntryIsCountValueIdThenZeros()
    {
        var bytes = Encode(Build(s => s.SaveInt(3, -2)));

        Assert.Equal(256, bytes.Length);
        // Count 1, then -2 as FEFFFFFF, then identifier 3: 8 bytes, and with the six empty counts
        // 20.
        Assert.Equal(Hex("0100 FEFFFFFF 0300 " + SixEmptyCounts), bytes[..20]);
        Assert.All(bytes[20..], b => Assert.Equal(0, b));
    }

    [Theory]
    [InlineData(238, 256)] // blocks of exactly 256 bytes
    [InlineData(239, 512)] // one byte more doubles the file
    public void FileIsSmallest256TimesPowerOfTwo(int textBytes, int fileLength)
    {
        // Six empty counts (12) + text block: count (2), prefix (2), text, id (2).
        var bytes = Encode(Build(s => s.SaveString(1, new string('a', textBytes))));

        // The overhead is 18 bytes, so 238 + 18 fills 256 exactly and 239 + 18 = 257 needs 512.
        Assert.Equal(fileLength, bytes.Length);
    }

    [Fact]
    public void TextIsLengthPrefixedUtf8()
    {
        var bytes = Encode(Build(s => s.SaveString(7, "\u00E9")));

        // The prefix is 02 because it counts UTF-8 bytes, not characters.
        Assert.Equal(Hex(SixEmptyCounts + "0100 02C3A9 0700"), bytes[..19]);
    }

    [Fact]
    public void Text200BytesLongHasTwoBytePrefix()
    {
        var bytes = Encode(Build(s => s.SaveString(7, new string('x', 200))));

        // 200 is 1 * 128 + 72: the low seven bits with the continuation bit give C8, and the rest
        // gives 01.
        Assert.Equal(Hex("0100 C801"), bytes[12..16]);
        // The text begins at 16 and is 200 bytes long, so its identifier lies at 216.
        Assert.Equal(Hex("0700"), bytes[216..218]);
    }

    [Fact]
    public void EveryTypeRoundTrips()
    {
        var data = Build(s =>
        {
            s.SaveInt(1, int.MinValue);
            s.SaveInt(2, int.MaxValue);
            s.SaveUInt(1, uint.MaxValue);
            s.SaveLong(9, long.MinValue);
            s.SaveULong(65535, ulong.MaxValue);
            s.SaveFloat(0, -0.0f);
            s.SaveFloat(1, float.NaN);
            s.SaveDouble(4, double.Epsilon);
            s.SaveString(5, "");
            s.SaveString(6, "Zürich 東京 🌍");
        });

        Assert.Equal(Describe(data), Describe(Load(Encode(data))));
    }

    [Theory]
    [InlineData("", "")]
    [InlineData("01", "")]
    [InlineData("0100", "Int:0=0")]
    // Too few bytes for the value: it loads as 0 and the two bytes left are the identifier.
    [InlineData("0100 FEFF", "Int:65534=0")]
    [InlineData("0100 FEFFFFFF 03", "Int:0=-2")]
    // The last identifier ends exactly at the end of the file.
    [InlineData("0100 FEFFFFFF 0300", "Int:3=-2")]
    [InlineData("0200 01000000 02000000 0500", "Int:5=1 Int:0=2")]
    [InlineData("0000 0000 0100 FFFFFFFFFFFFFF7F", "Long:0=9223372036854775807")]
    public void FileEndingEarlyLoadsZerosForWhatIsMissing(string hex, string expected)
    {
        // A field without all its bytes reads as zero, and a half count therefore means an empty
        // block.
        Assert.Equal(expected, Describe(Load(Hex(hex))));
    }

    [Fact]
    public void MissingFileLoadsEmpty()
    {
        // A default DataSource has null arrays, and ReadFile has to replace them even when the
        // file yields no bytes.
        var data = default(Template.Scripts.Savable.DataSource);
        new Template.Scripts.Savable.SavableThread(Context, new MemoryFileInterface(), new FixedContainer(data))
            .ReadFile(ref data);

        Assert.Equal("", Describe(data));
        Assert.NotNull(data.StringIds);
    }

    /// <summary>
    /// Each prefix byte carries seven bits, lowest first. In the fifth byte, 08 sets bit 31 and
    /// makes the length negative, while 10 would set bit 32.
    /// </summary>
    [Theory]
    [InlineData("80", "cut off")]
    [InlineData("8080", "cut off")]
    [InlineData("808080808000", "runs past 5 bytes")]
    [InlineData("8080808008", "negative length")]
    [InlineData("8080808010", "does not fit 32 bits")]
    [InlineData("05 616263", "promises 5 bytes but 3 remain")]
    public void MalformedTextLengthFailsTheLoad(string prefixAndRest, string message)
    {
        var bytes = Hex(SixEmptyCounts + "0100" + prefixAndRest);

        var error = Assert.Throws<InvalidDataException>(() => Load(bytes));
        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void InvalidUtf8LoadsAsReplacementCharacters()
    {
        // FF never occurs in UTF-8, and the prefix of 3 still fixes where the identifier starts.
        var bytes = Hex(SixEmptyCounts + "0100 03 61FF62 0200");

        Assert.Equal("String:2='a\uFFFDb'", Describe(Load(bytes)));
    }

    [Fact]
    public void TextWithoutUtf8FormFailsTheWrite()
    {
        // A lone surrogate can be held in memory; only encoding it fails.
        var data = Build(s => s.SaveString(1, "\uD800"));

        Assert.ThrowsAny<ArgumentException>(() => Encode(data));
    }
}
