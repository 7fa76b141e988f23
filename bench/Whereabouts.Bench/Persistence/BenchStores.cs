using Template.Scripts.Savable;

namespace Whereabouts.Bench.Persistence;

/// <summary>Stores for the benchmarks, their writers switched off so that only the measured call runs.</summary>
internal static class BenchStores
{
    public static readonly SavableContext Context = new("/bench/save.bin");

    public static SavableAPI Empty()
    {
        var store = new SavableAPI(Context, new BytesFileInterface([]), SavableThread.DefaultInterval, SaveCommit.Explicit);
        store.Dispose();
        return store;
    }

    /// <summary>count entries spread evenly over the seven value types, committed so that the writer sees them.</summary>
    public static SavableAPI Mixed(int count)
    {
        var store = Empty();
        for (int i = 0; i < count; i++)
        {
            ushort id = (ushort)(i / 7);
            switch (i % 7)
            {
                case 0: store.SaveInt(id, -i); break;
                case 1: store.SaveUInt(id, (uint)i); break;
                case 2: store.SaveLong(id, i * 1_000_000_007L); break;
                case 3: store.SaveULong(id, (ulong)i << 20); break;
                case 4: store.SaveFloat(id, i * 0.25f); break;
                case 5: store.SaveDouble(id, i / 3.0); break;
                default: store.SaveString(id, $"entry {i}"); break;
            }
        }
        // The writer sees committed entries only: without this a whole-file write measures an empty store.
        store.Commit();
        return store;
    }
}
