namespace Template.Scripts.Savable;

/// <summary>
/// A typed key-value save store: values under 16-bit identifiers, separately for seven value
/// types. It loads its file on construction and a background writer keeps the file current.
/// All operations run on one thread; only the writer reads from another.
/// </summary>
public sealed class SavableAPI : ISavableContainer, IDisposable
{
    private readonly SavableThread _savable;
    private ulong _savedTimes;

    // Replaced as a whole after every insertion or deletion: the writer must never see a count
    // from one state with the arrays of another.
    private volatile DataSourceSnapshot _data;

    /// <summary>Loads the store from the context's file and starts the writer at the default interval.</summary>
    public SavableAPI(SavableContext context, IFileInterface file)
        : this(context, file, SavableThread.DefaultInterval)
    {
    }

    /// <summary>Loads the store from the context's file and starts the writer, which looks for changes every writeInterval.</summary>
    public SavableAPI(SavableContext context, IFileInterface file, TimeSpan writeInterval)
    {
        _savedTimes = 0;
        _savable = new SavableThread(context, file, this, writeInterval);
        var data = default(DataSource);
        _savable.ReadFile(ref data);
        _data = new DataSourceSnapshot(data);
        _savable.StartAutoSave();
        InitValsIfNeed();
    }

    /// <inheritdoc/>
    public ulong SavedTimes => Interlocked.Read(ref _savedTimes);

    /// <inheritdoc/>
    public DataSource DataSource => _data.Data;

    internal SavableThread Writer => _savable;

    /// <summary>Stores the int under the identifier, adding the entry when it is new.</summary>
    public void SaveInt(ushort id, int value) { var d = _data.Data; SavableAPIUtils.Update(ref d.CountInts, ref d.IntIds, ref d.Ints, id, value); Changed(d); }
    /// <summary>The int under the identifier; a missing entry is added with the default, which is returned.</summary>
    public int GetInt(ushort id, int defaultValue) { var d = _data.Data; var v = SavableAPIUtils.GetValue(ref d.CountInts, ref d.IntIds, ref d.Ints, id, defaultValue); Publish(d); return v; }
    /// <summary>Removes the int entry under the identifier, if any.</summary>
    public void DeleteInt(ushort id) { var d = _data.Data; SavableAPIUtils.Delete(ref d.IntIds, ref d.Ints, ref d.CountInts, id); Changed(d); }

    /// <summary>Stores the uint under the identifier, adding the entry when it is new.</summary>
    public void SaveUInt(ushort id, uint value) { var d = _data.Data; SavableAPIUtils.Update(ref d.CountUInts, ref d.UIntIds, ref d.UInts, id, value); Changed(d); }
    /// <summary>The uint under the identifier; a missing entry is added with the default, which is returned.</summary>
    public uint GetUInt(ushort id, uint defaultValue) { var d = _data.Data; var v = SavableAPIUtils.GetValue(ref d.CountUInts, ref d.UIntIds, ref d.UInts, id, defaultValue); Publish(d); return v; }
    /// <summary>Removes the uint entry under the identifier, if any.</summary>
    public void DeleteUInt(ushort id) { var d = _data.Data; SavableAPIUtils.Delete(ref d.UIntIds, ref d.UInts, ref d.CountUInts, id); Changed(d); }

    /// <summary>Stores the long under the identifier, adding the entry when it is new.</summary>
    public void SaveLong(ushort id, long value) { var d = _data.Data; SavableAPIUtils.Update(ref d.CountLong, ref d.LongIds, ref d.Longs, id, value); Changed(d); }
    /// <summary>The long under the identifier; a missing entry is added with the default, which is returned.</summary>
    public long GetLong(ushort id, long defaultValue) { var d = _data.Data; var v = SavableAPIUtils.GetValue(ref d.CountLong, ref d.LongIds, ref d.Longs, id, defaultValue); Publish(d); return v; }
    /// <summary>Removes the long entry under the identifier, if any.</summary>
    public void DeleteLong(ushort id) { var d = _data.Data; SavableAPIUtils.Delete(ref d.LongIds, ref d.Longs, ref d.CountLong, id); Changed(d); }

    /// <summary>Stores the ulong under the identifier, adding the entry when it is new.</summary>
    public void SaveULong(ushort id, ulong value) { var d = _data.Data; SavableAPIUtils.Update(ref d.CountULong, ref d.ULongIds, ref d.ULongs, id, value); Changed(d); }
    /// <summary>The ulong under the identifier; a missing entry is added with the default, which is returned.</summary>
    public ulong GetULong(ushort id, ulong defaultValue) { var d = _data.Data; var v = SavableAPIUtils.GetValue(ref d.CountULong, ref d.ULongIds, ref d.ULongs, id, defaultValue); Publish(d); return v; }
    /// <summary>Removes the ulong entry under the identifier, if any.</summary>
    public void DeleteULong(ushort id) { var d = _data.Data; SavableAPIUtils.Delete(ref d.ULongIds, ref d.ULongs, ref d.CountULong, id); Changed(d); }

    /// <summary>Stores the float under the identifier, adding the entry when it is new.</summary>
    public void SaveFloat(ushort id, float value) { var d = _data.Data; SavableAPIUtils.Update(ref d.CountFloat, ref d.FloatIds, ref d.Floats, id, value); Changed(d); }
    /// <summary>The float under the identifier, widened to double; a missing entry is added with the default, which is returned.</summary>
    public double GetFloat(ushort id, float defaultValue) { var d = _data.Data; var v = SavableAPIUtils.GetValue(ref d.CountFloat, ref d.FloatIds, ref d.Floats, id, defaultValue); Publish(d); return v; }
    /// <summary>Removes the float entry under the identifier, if any.</summary>
    public void DeleteFloat(ushort id) { var d = _data.Data; SavableAPIUtils.Delete(ref d.FloatIds, ref d.Floats, ref d.CountFloat, id); Changed(d); }

    /// <summary>Stores the double under the identifier, adding the entry when it is new.</summary>
    public void SaveDouble(ushort id, double value) { var d = _data.Data; SavableAPIUtils.Update(ref d.CountDouble, ref d.DoubleIds, ref d.Doubles, id, value); Changed(d); }
    /// <summary>The double under the identifier; a missing entry is added with the default, which is returned.</summary>
    public double GetDouble(ushort id, double defaultValue) { var d = _data.Data; var v = SavableAPIUtils.GetValue(ref d.CountDouble, ref d.DoubleIds, ref d.Doubles, id, defaultValue); Publish(d); return v; }
    /// <summary>Removes the double entry under the identifier, if any.</summary>
    public void DeleteDouble(ushort id) { var d = _data.Data; SavableAPIUtils.Delete(ref d.DoubleIds, ref d.Doubles, ref d.CountDouble, id); Changed(d); }

    /// <summary>Stores the text under the identifier, adding the entry when it is new.</summary>
    public void SaveString(ushort id, string value) { var d = _data.Data; SavableAPIUtils.Update(ref d.CountString, ref d.StringIds, ref d.Strings, id, value); Changed(d); }
    /// <summary>The text under the identifier; a missing entry is added with the default, which is returned.</summary>
    public string GetString(ushort id, string defaultValue) { var d = _data.Data; var v = SavableAPIUtils.GetValue(ref d.CountString, ref d.StringIds, ref d.Strings, id, defaultValue); Publish(d); return v; }
    /// <summary>Removes the text entry under the identifier, if any.</summary>
    public void DeleteString(ushort id) { var d = _data.Data; SavableAPIUtils.Delete(ref d.StringIds, ref d.Strings, ref d.CountString, id); Changed(d); }

    /// <summary>The identifiers of all text entries in insertion order: the store's own array, not a copy.</summary>
    public ushort[] GetAllIdsOfString() => _data.Data.StringIds;

    /// <summary>Stops the writer; changes it has not written yet are not written.</summary>
    public void Dispose() => _savable.Dispose();

    private void InitValsIfNeed()
    {
        var d = _data.Data;
        d.IntIds ??= [];
        d.UIntIds ??= [];
        d.LongIds ??= [];
        d.ULongIds ??= [];
        d.FloatIds ??= [];
        d.DoubleIds ??= [];
        d.StringIds ??= [];
        Publish(d);
    }

    private void Changed(in DataSource next)
    {
        Publish(next);
        // After the change is complete, so a writer pass that overlapped it is followed by another.
        Interlocked.Increment(ref _savedTimes);
    }

    private void Publish(in DataSource next)
    {
        if (!_data.HasSameArrays(next)) _data = new DataSourceSnapshot(next);
    }
}
