using Host.IO;
using Host.Logging;
using Host.Runtime;
using Persistence.Framed;
using Template.Scripts.Savable;

namespace Whereabouts.Progression.Record;

/// <summary>
/// The record of play with the day clock it is dated by: one per engine, made by the composition
/// root and injected into the components that read or write it.
/// </summary>
public sealed class PlayRecords
{
    public const string FileName = "record.sav";

    /// <summary>The record is small (a few hundred levels and countries); a larger file is not read.</summary>
    public const int MaxPayloadBytes = 16 * 1024 * 1024;

    /// <summary>The record file's frame: "WRCD", then the version, length and checksum.</summary>
    public static readonly FrameFormat Format = new("WRCD"u8, MaxPayloadBytes);

    private readonly TimeProvider _clock;
    private readonly SavableAPI _store;

    private PlayRecords(SavableAPI store, FinishJournal? journal, TimeProvider clock)
    {
        _store = store;
        Record = new PlayRecord(store);
        Journal = journal;
        _clock = clock;
    }

    /// <summary>The record itself.</summary>
    public PlayRecord Record { get; }

    /// <summary>What ties a finish's money, progression and record into one commit; null for a record in memory.</summary>
    public FinishJournal? Journal { get; }

    /// <summary>Today by the day clock.</summary>
    public DateOnly Today => DateOnly.FromDateTime(_clock.GetLocalNow().DateTime);

    /// <summary>A level's result arrived: the record, the money and the progression commit together once its scene follows.</summary>
    public void BeginFinish() => Journal?.BeginFinish();

    /// <summary>Waits up to the timeout until the last commit is in the file; false when it is not (a failing disk). Not for the frame loop.</summary>
    public bool WaitUntilWritten(TimeSpan timeout) => Journal == null || StoreWrites.WaitUntilWritten(_store, timeout);

    /// <summary>
    /// The record kept in the engine's data directory, committed at the end of each frame (see
    /// <see cref="FinishJournal"/>), written by the store's background writer and once more, whole,
    /// when the engine shuts down. A file that is not a whole record is moved aside as
    /// record.sav.corrupt-N and a new record begun.
    /// </summary>
    public static PlayRecords Open(Engine engine, TimeProvider clock) => Open(engine, clock, LocalFileOperations.Instance);

    /// <summary>The same over the given file steps, so tests can cut a write off at any step.</summary>
    public static PlayRecords Open(Engine engine, TimeProvider clock, IFileOperations files)
    {
        var path = Path.Combine(engine.Application.DataDirectory, FileName);
        var framed = new FramedFile(new RegularLocalFile(Format.MaxFileBytes, files), Format);
        var file = new ClosingFile(framed);
        var context = new SavableContext(path);
        SavableAPI store;
        try { store = NewStore(context, file); }
        catch (Exception ex) when (ex is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            // A damaged record is kept aside for the player, never overwritten.
            var aside = CorruptCopy.MoveAside(path);
            if (aside == null)
            {
                Log.Warning($"The record of play '{path}' could not be read ({ex.Message}) nor moved aside; this run's record is kept in memory only.");
                return InMemory(engine, clock);
            }
            Log.Warning($"The record of play '{path}' could not be read ({ex.Message}); it was moved to '{aside}' and a new record begun.");
            store = NewStore(context, file);
        }
        if (framed.LoadedWithoutHeader) Log.Info($"The record of play '{path}' was written before records had a header; it is rewritten with one.");
        var journal = new FinishJournal(store, engine.Prefs);
        journal.Restore();
        var records = new PlayRecords(store, journal, clock);
        engine.Scenes.SceneLoaded += _ => journal.EndFinish();
        engine.FrameEnded += journal.EndOfFrame;
        engine.ShuttingDown += () =>
        {
            journal.EndOfFrame();
            store.Dispose();
            // The writer may be a pass behind; write the final state on the way out.
            file.Close(context, store);
        };
        // An older file gets its header from the first commit, which also copies the keys.
        if (framed.LoadedWithoutHeader) journal.Commit();
        return records;
    }

    /// <summary>A record that starts empty and is kept in memory only, for an engine whose composition wires none.</summary>
    public static PlayRecords InMemory(Engine engine, TimeProvider clock)
    {
        var store = new SavableAPI(new SavableContext(FileName), new NoFile());
        engine.ShuttingDown += store.Dispose;
        return new PlayRecords(store, null, clock);
    }

    private static SavableAPI NewStore(SavableContext context, IFileInterface file) =>
        new(context, file, SavableThread.DefaultInterval, SaveCommit.Explicit);

    // Reads as absent and keeps nothing.
    private sealed class NoFile : IFileInterface
    {
        public byte[] ReadBytes(string filePath) => [];

        public void WriteBytes(string filePath, byte[] bytes)
        {
        }
    }
}
