using Host.Runtime;

namespace Template.Scripts.Savable;

/// <summary>
/// A typed key-value save store: values under 16-bit identifiers, separately for seven value
/// types. It loads its file on construction and a background writer keeps the file current.
/// All operations run on one thread; the writer only ever sees copies taken between batches.
/// </summary>
public sealed class SavableAPI : ISavableContainer, IDisposable
{
    private readonly SavableThread _savable;
    private readonly SaveCommit _commit;
    private readonly Engine? _engine;
    private ulong _savedTimes;
    private DataSource _live;

    private readonly CommitBuffers _committed = new();

    /// <summary>Loads the store from the context's file and starts the writer, which looks for changes every writeInterval.</summary>
    public SavableAPI(SavableContext context, IFileInterface file)
        : this(context, file, SavableThread.DefaultInterval)
    {
    }

    /// <summary>Loads the store from the context's file and starts the writer, which looks for changes every writeInterval.</summary>
    public SavableAPI(SavableContext context, IFileInterface file, TimeSpan writeInterval)
        : this(context, file, writeInterval, SaveCommit.EachChange)
    {
    }

    /// <summary>A store whose batches end with each frame of the engine: the writer never sees a frame's saves in part.</summary>
    public SavableAPI(SavableContext context, IFileInterface file, Engine engine)
        : this(context, file, SavableThread.DefaultInterval, SaveCommit.Explicit)
    {
        _engine = engine;
        engine.FrameEnded += Commit;
    }

    /// <summary>Loads the store from the context's file and starts the writer, which looks for changes every writeInterval.</summary>
    public SavableAPI(SavableContext context, IFileInterface file, TimeSpan writeInterval, SaveCommit commit)
    {
        _commit = commit;
        _savedTimes = 0;
        _savable = new SavableThread(context, file, this, writeInterval);
        file.RemoveStrayTemporaryFiles(context.SourceFilePath);
        _savable.ReadFile(ref _live);
        InitValsIfNeed();
        _committed.Publish(_live, 0);
        _savable.StartAutoSave();
    }

    /// <summary>Changes made so far, on the store's own thread.</summary>
    public ulong SavedTimes => _savedTimes;

    /// <summary>The store's live entries (its own arrays, changed in place).</summary>
    public DataSource DataSource => _live;

    /// <summary>The change count of the last commit.</summary>
    ulong ISavableContainer.SavedTimes => _committed.Generation;

    /// <summary>The entries as of the last commit; for the one writer's thread only.</summary>
    DataSource ISavableContainer.DataSource => _committed.TakeNewest();

    internal SavableThread Writer => _savable;

    /// <summary>Ends a batch of saves: the writer gets a copy of the entries as they are now.</summary>
    public void Commit()
    {
        if (_committed.Generation == _savedTimes) return;
        _committed.Publish(_live, _savedTimes);
    }

    /// <summary>Stores the int under the identifier, adding the entry when it is new.</summary>
    public void SaveInt(ushort id, int value) => Save<IntEntries, int>(id, value);
    /// <summary>Stores the uint under the identifier, adding the entry when it is new.</summary>
    public void SaveUInt(ushort id, uint value) => Save<UIntEntries, uint>(id, value);
    /// <summary>Stores the long under the identifier, adding the entry when it is new.</summary>
    public void SaveLong(ushort id, long value) => Save<LongEntries, long>(id, value);
    /// <summary>Stores the ulong under the identifier, adding the entry when it is new.</summary>
    public void SaveULong(ushort id, ulong value) => Save<ULongEntries, ulong>(id, value);
    /// <summary>Stores the float under the identifier, adding the entry when it is new.</summary>
    public void SaveFloat(ushort id, float value) => Save<FloatEntries, float>(id, value);
    /// <summary>Stores the double under the identifier, adding the entry when it is new.</summary>
    public void SaveDouble(ushort id, double value) => Save<DoubleEntries, double>(id, value);
    /// <summary>Stores the text under the identifier, adding the entry when it is new.</summary>
    public void SaveString(ushort id, string value) => Save<StringEntries, string>(id, value);

    /// <summary>The int under the identifier; a missing entry is added with the default, which is returned.</summary>
    public int GetInt(ushort id, int defaultValue) => Get<IntEntries, int>(id, defaultValue);
    /// <summary>The uint under the identifier; a missing entry is added with the default, which is returned.</summary>
    public uint GetUInt(ushort id, uint defaultValue) => Get<UIntEntries, uint>(id, defaultValue);
    /// <summary>The long under the identifier; a missing entry is added with the default, which is returned.</summary>
    public long GetLong(ushort id, long defaultValue) => Get<LongEntries, long>(id, defaultValue);
    /// <summary>The ulong under the identifier; a missing entry is added with the default, which is returned.</summary>
    public ulong GetULong(ushort id, ulong defaultValue) => Get<ULongEntries, ulong>(id, defaultValue);
    /// <summary>The float under the identifier, widened to double; a missing entry is added with the default, which is returned.</summary>
    public double GetFloat(ushort id, float defaultValue) => Get<FloatEntries, float>(id, defaultValue);
    /// <summary>The double under the identifier; a missing entry is added with the default, which is returned.</summary>
    public double GetDouble(ushort id, double defaultValue) => Get<DoubleEntries, double>(id, defaultValue);
    /// <summary>The text under the identifier; a missing entry is added with the default, which is returned.</summary>
    public string GetString(ushort id, string defaultValue) => Get<StringEntries, string>(id, defaultValue);

    /// <summary>Removes the int entry under the identifier, if any.</summary>
    public void DeleteInt(ushort id) => Delete<IntEntries, int>(id);
    /// <summary>Removes the uint entry under the identifier, if any.</summary>
    public void DeleteUInt(ushort id) => Delete<UIntEntries, uint>(id);
    /// <summary>Removes the long entry under the identifier, if any.</summary>
    public void DeleteLong(ushort id) => Delete<LongEntries, long>(id);
    /// <summary>Removes the ulong entry under the identifier, if any.</summary>
    public void DeleteULong(ushort id) => Delete<ULongEntries, ulong>(id);
    /// <summary>Removes the float entry under the identifier, if any.</summary>
    public void DeleteFloat(ushort id) => Delete<FloatEntries, float>(id);
    /// <summary>Removes the double entry under the identifier, if any.</summary>
    public void DeleteDouble(ushort id) => Delete<DoubleEntries, double>(id);
    /// <summary>Removes the text entry under the identifier, if any.</summary>
    public void DeleteString(ushort id) => Delete<StringEntries, string>(id);

    /// <summary>The identifiers of all text entries in insertion order: the store's own array, not a copy.</summary>
    public ushort[] GetAllIdsOfString() => _live.StringIds;

    /// <summary>Stops the writer; changes it has not written yet are not written.</summary>
    public void Dispose()
    {
        if (_engine != null) _engine.FrameEnded -= Commit;
        _savable.Dispose();
    }

    private void InitValsIfNeed()
    {
        var emptyIds = new EmptyIdArrays();
        EntryFamilies.ForEach(ref emptyIds, ref _live);
    }

    // The one implementation behind every typed family above.
    private void Save<TFamily, T>(ushort id, T value) where TFamily : IEntryFamily<T>
    {
        var triple = TFamily.Of(ref _live);
        SavableAPIUtils.Update(ref triple.Count, ref triple.Ids, ref triple.Values, id, value);
        Changed();
    }

    private T Get<TFamily, T>(ushort id, T defaultValue) where TFamily : IEntryFamily<T>
    {
        var triple = TFamily.Of(ref _live);
        return SavableAPIUtils.GetValue(ref triple.Count, ref triple.Ids, ref triple.Values, id, defaultValue);
    }

    private void Delete<TFamily, T>(ushort id) where TFamily : IEntryFamily<T>
    {
        var triple = TFamily.Of(ref _live);
        SavableAPIUtils.Delete(ref triple.Ids, ref triple.Values, ref triple.Count, id);
        Changed();
    }

    private void Changed()
    {
        _savedTimes++;
        if (_commit == SaveCommit.EachChange) Commit();
    }
}
