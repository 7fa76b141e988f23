/*
 * Exercises SavableAPI over an in-memory file: creating on read, saving, deleting, loading and the
 * limit of entries per type. Tests look at a store through its getters, through Describe applied
 * to its DataSource, and through SavedTimes. The constructor reads the file, so a test that needs
 * stored content must Put it under FilePath before it creates the store.
 */
using Host.Logging;
using Template.Scripts.Savable;
using static Whereabouts.Tests.Persistence.SaveFiles;

namespace Whereabouts.Tests.Persistence;

public class SavableApiTests
{
    private static SavableAPI NewStore() => new(Context, new MemoryFileInterface());

    [Fact]
    public void GetOfAbsentIdCreatesItWithTheFirstDefault()
    {
        using var store = NewStore();

        Assert.Equal(5, store.GetInt(1, 5));
        // The second default, 9, is ignored because the first call already stored 5.
        Assert.Equal(5, store.GetInt(1, 9));
        // An entry created by a get is held in memory but does not count as a save.
        Assert.Equal(0ul, store.SavedTimes);
        Assert.Equal("Int:1=5", Describe(store.DataSource));
    }

    [Fact]
    public void SavingTwiceKeepsOneEntryAndCountsBoth()
    {
        using var store = NewStore();

        store.SaveLong(4, 10);
        store.SaveLong(4, 11);

        Assert.Equal("Long:4=11", Describe(store.DataSource));
        // SavedTimes counts calls, not entries, so overwriting identifier 4 adds one as well.
        Assert.Equal(2ul, store.SavedTimes);
    }

    [Fact]
    public void SameIdInTwoTypesNamesTwoEntries()
    {
        using var store = NewStore();

        store.SaveInt(3, 7);
        store.SaveString(3, "seven");

        Assert.Equal(7, store.GetInt(3, 0));
        Assert.Equal("seven", store.GetString(3, ""));
    }

    [Fact]
    public void DeleteClosesTheGapInOrder()
    {
        using var store = NewStore();
        store.SaveString(5, "a");
        store.SaveString(7, "b");
        store.SaveString(9, "c");

        store.DeleteString(7);

        Assert.Equal(new ushort[] { 5, 9 }, store.GetAllIdsOfString());
        // Describe pairs identifiers and values by index and checks both lengths, so this also
        // proves that the values moved together with the identifiers.
        Assert.Equal("String:5='a' String:9='c'", Describe(store.DataSource));
    }

    [Fact]
    public void DeleteOfAbsentIdOnlyCounts()
    {
        using var store = NewStore();
        store.SaveDouble(1, 2.5);
        var before = store.DataSource;

        store.DeleteDouble(2);

        // One save plus one delete that found nothing make 2.
        Assert.Equal(2ul, store.SavedTimes);
        // The same array instance shows that nothing was rebuilt for an absent identifier.
        Assert.Same(before.DoubleIds, store.DataSource.DoubleIds);
        // The hex digits are the bit pattern of the double 2.5.
        Assert.Equal("Double:1=4004000000000000", Describe(store.DataSource));
    }

    [Fact]
    public void GetFloatWidensTheStoredSingle()
    {
        using var store = NewStore();
        store.SaveFloat(1, 0.1f);

        // 0.1f widened to double is about 0.1000000015, so it equals the cast but not the double
        // literal 0.1.
        Assert.Equal((double)0.1f, store.GetFloat(1, 0f));
        Assert.NotEqual(0.1, store.GetFloat(1, 0f));
    }

    [Fact]
    public void StoreWithoutFileStartsEmptyAndWritesNothing()
    {
        var file = new MemoryFileInterface();
        using var store = new SavableAPI(Context, file);
        var d = store.DataSource;

        Assert.Equal(0ul, store.SavedTimes);
        Assert.Equal("", Describe(d));
        Assert.All(new Array[] { d.IntIds, d.Ints, d.UIntIds, d.UInts, d.LongIds, d.Longs, d.ULongIds, d.ULongs,
            d.FloatIds, d.Floats, d.DoubleIds, d.Doubles, d.StringIds, d.Strings }, a => Assert.Empty(a));
        // This get creates an entry, and even that must not lead to a write.
        store.GetInt(1, 1);
        Assert.Equal(0, file.WriteCount);
    }

    [Fact]
    public void StoreLoadsItsFile()
    {
        var file = new MemoryFileInterface();
        file.Put(FilePath, Encode(Build(s =>
        {
            s.SaveULong(2, 99);
            s.SaveString(1, "x");
        })));

        using var store = new SavableAPI(Context, file);

        Assert.Equal(99ul, store.GetULong(2, 0));
        Assert.Equal("x", store.GetString(1, ""));
        // Build saved twice to make the file, but the counter starts again at 0 for each store
        // that loads it.
        Assert.Equal(0ul, store.SavedTimes);
    }

    [Fact]
    public void MalformedFileFailsTheConstructor()
    {
        var file = new MemoryFileInterface();
        // Six empty counts, a text count of 1, then the prefix byte FF, whose high bit promises
        // another prefix byte that is not there.
        file.Put(FilePath, Hex("0000 0000 0000 0000 0000 0000 0100 FF"));

        Assert.Throws<InvalidDataException>(() => new SavableAPI(Context, file));
    }

    [Fact]
    public void FullTypeRefusesInsertionAndStaysIntact()
    {
        using var store = new SavableAPI(Context, FileWithFullUIntBlock());
        var full = store.DataSource;
        using var log = Log.Capture();

        // The block holds identifiers 0 to 65534, so 65535 is the one identifier still absent, and
        // the ushort count has no room for it.
        store.SaveUInt(ushort.MaxValue, 1);
        Assert.Equal(0u, store.GetUInt(ushort.MaxValue, 0));

        var after = store.DataSource;
        Assert.Equal(ushort.MaxValue, after.CountUInts);
        Assert.Same(full.UIntIds, after.UIntIds);
        Assert.Same(full.UInts, after.UInts);
        Assert.Equal((uint)ushort.MaxValue - 1, after.UInts[^1]);
        // The refused save and the refused get log one error each.
        Assert.Equal(2, log.Errors.Count());
        // Existing entries still change in place.
        store.SaveUInt(10, 77);
        Assert.Equal(77u, store.GetUInt(10, 0));
    }

    // Loading is the quick way to a full type; 65,535 insertions would copy the arrays each time.
    private static MemoryFileInterface FileWithFullUIntBlock()
    {
        const int n = ushort.MaxValue;
        // Int count, UInt count, 6 bytes per entry (value 4, identifier 2), then the five empty
        // counts of the remaining types.
        var bytes = new byte[2 + 2 + n * 6 + 10];
        BitConverter.TryWriteBytes(bytes.AsSpan(2), (ushort)n);
        for (int i = 0; i < n; i++)
        {
            BitConverter.TryWriteBytes(bytes.AsSpan(4 + i * 4), (uint)i);
            // Identifiers follow after all the values, so they start at 4 + 65535 * 4 = 262144.
            BitConverter.TryWriteBytes(bytes.AsSpan(4 + n * 4 + i * 2), (ushort)i);
        }
        var file = new MemoryFileInterface();
        file.Put(FilePath, bytes);
        return file;
    }
}
