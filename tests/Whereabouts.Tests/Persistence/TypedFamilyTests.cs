/*
 * Runs the savable store through its seven value types, using a table of delegates so that one
 * test body serves them all. The store's own writer gets an interval of an hour and is waited for
 * until its first pass is over, so it stays out of the way afterwards. The first test then writes
 * the file with a second writer driven by hand and checks the bytes, the reloaded entries and the
 * delete. The second measures what saves, gets and commits allocate on the calling thread.
 */
using Template.Scripts.Savable;
using static Whereabouts.Tests.Persistence.SaveFiles;

namespace Whereabouts.Tests.Persistence;

/// <summary>
/// Each value type's Save, Get and Delete, its committed copy, its file block and its load all reach
/// that type's own triple: a type wired to another's fields or block shows here.
/// </summary>
public class TypedFamilyTests
{
    /// <summary>
    /// Saved is compared as a boxed object, so its type has to match what Get returns; the Float
    /// row therefore holds the double 1.5. Shown is the value as Describe prints it, which for
    /// Float and Double is the bit pattern in hex.
    /// </summary>
    private sealed record Family(Action<SavableAPI> Save, Func<SavableAPI, object> Get, Action<SavableAPI> Delete, object Saved, string Shown);

    private const ushort Id = 3;

    /// <summary>
    /// Several values fit only their own type: 4,000,000,000 is too big for an int, -1L &lt;&lt; 40
    /// needs more than 32 bits and 1UL &lt;&lt; 63 is beyond a long. Passing through a narrower
    /// type would change them.
    /// </summary>
    private static readonly Dictionary<string, Family> Families = new()
    {
        ["Int"] = new(s => s.SaveInt(Id, -7), s => s.GetInt(Id, 1), s => s.DeleteInt(Id), -7, "-7"),
        ["UInt"] = new(s => s.SaveUInt(Id, 4_000_000_000), s => s.GetUInt(Id, 1), s => s.DeleteUInt(Id), 4_000_000_000u, "4000000000"),
        ["Long"] = new(s => s.SaveLong(Id, -1L << 40), s => s.GetLong(Id, 1), s => s.DeleteLong(Id), -1L << 40, "-1099511627776"),
        ["ULong"] = new(s => s.SaveULong(Id, 1UL << 63), s => s.GetULong(Id, 1), s => s.DeleteULong(Id), 1UL << 63, "9223372036854775808"),
        ["Float"] = new(s => s.SaveFloat(Id, 1.5f), s => s.GetFloat(Id, 1), s => s.DeleteFloat(Id), 1.5, "3FC00000"),
        ["Double"] = new(s => s.SaveDouble(Id, -2.5), s => s.GetDouble(Id, 1), s => s.DeleteDouble(Id), -2.5, "C004000000000000"),
        ["String"] = new(s => s.SaveString(Id, "x"), s => s.GetString(Id, "d"), s => s.DeleteString(Id), "x", "'x'"),
    };

    [Theory]
    [InlineData("Int", 0)]
    [InlineData("UInt", 1)]
    [InlineData("Long", 2)]
    [InlineData("ULong", 3)]
    [InlineData("Float", 4)]
    [InlineData("Double", 5)]
    [InlineData("String", 6)]
    public void EachTypeKeepsToItsOwnTripleAndBlock(string type, int block)
    {
        var family = Families[type];
        string entry = $"{type}:{Id}={family.Shown}";
        using var store = new SavableAPI(Context, new MemoryFileInterface(), TimeSpan.FromHours(1));
        Waiting.Until(() => store.Writer.Passes >= 1, "the store's own writer has gone to sleep");

        family.Save(store);

        Assert.Equal(entry, Describe(store.DataSource));
        Assert.Equal(family.Saved, family.Get(store));
        // The writer's copy, written by a second writer driven by hand.
        var file = new MemoryFileInterface();
        new SavableThread(Context, file, store).WriteFile();
        var bytes = file.LastWrite!;
        // An empty block takes two zero bytes, so the type's block starts at 2 * block and opens
        // with its count of one entry. For String, block 6, bytes 0 to 11 are zero and bytes 12
        // and 13 are 01 00.
        Assert.Equal(Hex("0100"), bytes[(2 * block)..(2 * block + 2)]);
        Assert.All(bytes[..(2 * block)], b => Assert.Equal(0, b));
        Assert.Equal(entry, Describe(Load(bytes)));

        family.Delete(store);

        Assert.Equal("", Describe(store.DataSource));
        // The save and the delete each count as one commit here, without a call to Commit.
        Assert.Equal(2ul, store.SavedTimes);
    }

    [Fact]
    public void SavesGetsAndCommitsOfStoredEntriesAllocateNothing()
    {
        // With explicit commits the saves of one round are published together by the Commit that
        // follows them.
        using var store = new SavableAPI(Context, new MemoryFileInterface(), TimeSpan.FromHours(1), SaveCommit.Explicit);
        Waiting.Until(() => store.Writer.Passes >= 1, "the store's own writer has gone to sleep");
        // Two commits grow both copies the main thread fills in turn while the writer sleeps.
        for (int i = 0; i < 2; i++)
        {
            foreach (var family in Families.Values) family.Save(store);
            store.Commit();
        }

        // The counter covers the current thread only, so work on the writer's thread does not
        // enter the result. It is read after the warm-up, whose delegates box values.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            SaveAndGetEveryType(store, i);
            store.Commit();
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    // Direct calls: the table's delegates would box the values they return.
    private static void SaveAndGetEveryType(SavableAPI store, int i)
    {
        // Each save overwrites an entry that the warm-up stored, so no new entry is added. The
        // string is saved back as it was read, because building a new one would allocate.
        store.SaveInt(Id, store.GetInt(Id, 0) + i);
        store.SaveUInt(Id, store.GetUInt(Id, 0) + 1);
        store.SaveLong(Id, store.GetLong(Id, 0) + i);
        store.SaveULong(Id, store.GetULong(Id, 0) + 1);
        store.SaveFloat(Id, (float)store.GetFloat(Id, 0) + 1);
        store.SaveDouble(Id, store.GetDouble(Id, 0) + 1);
        store.SaveString(Id, store.GetString(Id, ""));
    }
}
