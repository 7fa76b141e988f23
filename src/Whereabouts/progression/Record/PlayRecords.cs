using Host.IO;
using Host.Logging;
using Host.Runtime;
using Template.Scripts.Savable;

namespace Template.Scripts.Record;

/// <summary>
/// The record of play with the day clock it is dated by: one per engine, made by the composition
/// root and injected into the components that read or write it.
/// </summary>
public sealed class PlayRecords
{
    public const string FileName = "record.sav";

    private readonly TimeProvider _clock;

    private PlayRecords(PlayRecord record, TimeProvider clock)
    {
        Record = record;
        _clock = clock;
    }

    /// <summary>The record itself.</summary>
    public PlayRecord Record { get; }

    /// <summary>Today by the day clock.</summary>
    public DateOnly Today => DateOnly.FromDateTime(_clock.GetLocalNow().DateTime);

    /// <summary>
    /// The record kept in the engine's data directory, written by the store's background writer and
    /// once more, whole, when the engine shuts down. A damaged file is set aside and a new record begun.
    /// </summary>
    public static PlayRecords Open(Engine engine, TimeProvider clock)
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
        engine.ShuttingDown += () =>
        {
            store.Dispose();
            // The writer may be a pass behind; write the final state on the way out.
            file.Close(context, store);
        };
        return new PlayRecords(new PlayRecord(store), clock);
    }

    /// <summary>A record that starts empty and is kept in memory only, for an engine whose composition wires none.</summary>
    public static PlayRecords InMemory(Engine engine, TimeProvider clock)
    {
        var store = new SavableAPI(new SavableContext(FileName), new NoFile());
        engine.ShuttingDown += store.Dispose;
        return new PlayRecords(new PlayRecord(store), clock);
    }

    // Reads as absent and keeps nothing.
    private sealed class NoFile : IFileInterface
    {
        public byte[] ReadBytes(string filePath) => [];

        public void WriteBytes(string filePath, byte[] bytes)
        {
        }
    }
}
