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
    public void SaveInt(ushort id, int value) { SavableAPIUtils.Update(ref _live.CountInts, ref _live.IntIds, ref _live.Ints, id, value); Changed(); }
    /// <summary>The int under the identifier; a missing entry is added with the default, which is returned.</summary>
    public int GetInt(ushort id, int defaultValue) => SavableAPIUtils.GetValue(ref _live.CountInts, ref _live.IntIds, ref _live.Ints, id, defaultValue);
    /// <summary>Removes the int entry under the identifier, if any.</summary>
    public void DeleteInt(ushort id) { SavableAPIUtils.Delete(ref _live.IntIds, ref _live.Ints, ref _live.CountInts, id); Changed(); }

    /// <summary>Stores the uint under the identifier, adding the entry when it is new.</summary>
    public void SaveUInt(ushort id, uint value) { SavableAPIUtils.Update(ref _live.CountUInts, ref _live.UIntIds, ref _live.UInts, id, value); Changed(); }
    /// <summary>The uint under the identifier; a missing entry is added with the default, which is returned.</summary>
    public uint GetUInt(ushort id, uint defaultValue) => SavableAPIUtils.GetValue(ref _live.CountUInts, ref _live.UIntIds, ref _live.UInts, id, defaultValue);
    /// <summary>Removes the uint entry under the identifier, if any.</summary>
    public void DeleteUInt(ushort id) { SavableAPIUtils.Delete(ref _live.UIntIds, ref _live.UInts, ref _live.CountUInts, id); Changed(); }

    /// <summary>Stores the long under the identifier, adding the entry when it is new.</summary>
    public void SaveLong(ushort id, long value) { SavableAPIUtils.Update(ref _live.CountLong, ref _live.LongIds, ref _live.Longs, id, value); Changed(); }
    /// <summary>The long under the identifier; a missing entry is added with the default, which is returned.</summary>
    public long GetLong(ushort id, long defaultValue) => SavableAPIUtils.GetValue(ref _live.CountLong, ref _live.LongIds, ref _live.Longs, id, defaultValue);
    /// <summary>Removes the long entry under the identifier, if any.</summary>
    public void DeleteLong(ushort id) { SavableAPIUtils.Delete(ref _live.LongIds, ref _live.Longs, ref _live.CountLong, id); Changed(); }

    /// <summary>Stores the ulong under the identifier, adding the entry when it is new.</summary>
    public void SaveULong(ushort id, ulong value) { SavableAPIUtils.Update(ref _live.CountULong, ref _live.ULongIds, ref _live.ULongs, id, value); Changed(); }
    /// <summary>The ulong under the identifier; a missing entry is added with the default, which is returned.</summary>
    public ulong GetULong(ushort id, ulong defaultValue) => SavableAPIUtils.GetValue(ref _live.CountULong, ref _live.ULongIds, ref _live.ULongs, id, defaultValue);
    /// <summary>Removes the ulong entry under the identifier, if any.</summary>
    public void DeleteULong(ushort id) { SavableAPIUtils.Delete(ref _live.ULongIds, ref _live.ULongs, ref _live.CountULong, id); Changed(); }

    /// <summary>Stores the float under the identifier, adding the entry when it is new.</summary>
    public void SaveFloat(ushort id, float value) { SavableAPIUtils.Update(ref _live.CountFloat, ref _live.FloatIds, ref _live.Floats, id, value); Changed(); }
    /// <summary>The float under the identifier, widened to double; a missing entry is added with the default, which is returned.</summary>
    public double GetFloat(ushort id, float defaultValue) => SavableAPIUtils.GetValue(ref _live.CountFloat, ref _live.FloatIds, ref _live.Floats, id, defaultValue);
    /// <summary>Removes the float entry under the identifier, if any.</summary>
    public void DeleteFloat(ushort id) { SavableAPIUtils.Delete(ref _live.FloatIds, ref _live.Floats, ref _live.CountFloat, id); Changed(); }

    /// <summary>Stores the double under the identifier, adding the entry when it is new.</summary>
    public void SaveDouble(ushort id, double value) { SavableAPIUtils.Update(ref _live.CountDouble, ref _live.DoubleIds, ref _live.Doubles, id, value); Changed(); }
    /// <summary>The double under the identifier; a missing entry is added with the default, which is returned.</summary>
    public double GetDouble(ushort id, double defaultValue) => SavableAPIUtils.GetValue(ref _live.CountDouble, ref _live.DoubleIds, ref _live.Doubles, id, defaultValue);
    /// <summary>Removes the double entry under the identifier, if any.</summary>
    public void DeleteDouble(ushort id) { SavableAPIUtils.Delete(ref _live.DoubleIds, ref _live.Doubles, ref _live.CountDouble, id); Changed(); }

    /// <summary>Stores the text under the identifier, adding the entry when it is new.</summary>
    public void SaveString(ushort id, string value) { SavableAPIUtils.Update(ref _live.CountString, ref _live.StringIds, ref _live.Strings, id, value); Changed(); }
    /// <summary>The text under the identifier; a missing entry is added with the default, which is returned.</summary>
    public string GetString(ushort id, string defaultValue) => SavableAPIUtils.GetValue(ref _live.CountString, ref _live.StringIds, ref _live.Strings, id, defaultValue);
    /// <summary>Removes the text entry under the identifier, if any.</summary>
    public void DeleteString(ushort id) { SavableAPIUtils.Delete(ref _live.StringIds, ref _live.Strings, ref _live.CountString, id); Changed(); }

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
        _live.IntIds ??= [];
        _live.UIntIds ??= [];
        _live.LongIds ??= [];
        _live.ULongIds ??= [];
        _live.FloatIds ??= [];
        _live.DoubleIds ??= [];
        _live.StringIds ??= [];
    }

    private void Changed()
    {
        _savedTimes++;
        if (_commit == SaveCommit.EachChange) Commit();
    }
}
