using System.Runtime.CompilerServices;
using Host.IO;
using Host.Logging;
using Host.Runtime;
using Template.Scripts.Savable;

namespace Template.Scripts.Record;

/// <summary>
/// The record of each running host: one save store per engine in its data directory, written by
/// the store's background writer and once more, whole, when the engine shuts down.
/// </summary>
public static class PlayRecords
{
    public const string FileName = "record.sav";

    private static readonly ConditionalWeakTable<Engine, Entry> Entries = new();

    /// <summary>The engine's record, loaded from its data directory on first use.</summary>
    public static PlayRecord For(Engine engine) => Get(engine).Record;

    /// <summary>Today by the engine's day clock.</summary>
    public static DateOnly Today(Engine engine) => DateOnly.FromDateTime(Get(engine).Clock.GetLocalNow().DateTime);

    /// <summary>Replaces the engine's day clock, e.g. with a fixed one.</summary>
    public static void SetClock(Engine engine, TimeProvider clock) => Get(engine).Clock = clock;

    private static Entry Get(Engine engine) => Entries.GetValue(engine, Open);

    private static Entry Open(Engine engine)
    {
        var path = Path.Combine(engine.Application.DataDirectory, FileName);
        var file = new ClosingFile(new LocalFileInterface());
        var context = new SavableContext(path);
        SavableAPI store;
        try { store = new SavableAPI(context, file); }
        catch (InvalidDataException ex)
        {
            // A damaged record is kept aside for the player, never overwritten.
            var aside = path + ".damaged";
            LocalFileOperations.Instance.Replace(path, aside);
            Log.Warning($"The record of play '{path}' could not be read ({ex.Message}); it was moved to '{aside}' and a new record begun.");
            store = new SavableAPI(context, file);
        }
        var entry = new Entry(new PlayRecord(store), TimeProvider.System);
        engine.ShuttingDown += () =>
        {
            store.Dispose();
            // The writer may be a pass behind; write the final state on the way out.
            file.Close(context, store);
        };
        return entry;
    }

    private sealed class Entry(PlayRecord record, TimeProvider clock)
    {
        public PlayRecord Record { get; } = record;
        public TimeProvider Clock { get; set; } = clock;
    }
}
