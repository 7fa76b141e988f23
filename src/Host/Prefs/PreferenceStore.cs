using System.Text.Json;
using Host.IO;
using Host.Logging;

namespace Host.Prefs;

/// <summary>
/// Integers, floats and texts by key, kept in memory. A dirty store is written at the end of the
/// frame (off the main thread when asked) and on exit; a failed write is tried again with a growing
/// wait. A file that cannot be read is set aside, never overwritten; a bad key is dropped alone,
/// with the original file copied aside.
/// </summary>
public sealed class PreferenceStore
{
    /// <summary>Preferences are small; a larger file is not read.</summary>
    public const long MaxFileBytes = 4 * 1024 * 1024;

    /// <summary>The longest wait, in frames, between two tries of a failing write.</summary>
    public const int MaxRetryFrames = 1024;

    private const int ExitAttempts = 3;

    private readonly string _path;
    private readonly IFileOperations _files;
    private readonly PrefsWriter? _writer;
    private PrefsDocument _doc = new();
    private bool _readOnly;
    private bool _dirty;
    private bool _failing;
    private int _retryWait = 1;
    private int _framesUntilRetry;

    /// <summary>Loads the store from the file; a damaged file is set aside and the store starts empty.</summary>
    public PreferenceStore(string path, bool writeInBackground = false)
        : this(path, writeInBackground, LocalFileOperations.Instance)
    {
    }

    /// <summary>Loads the store from the file, writing through <paramref name="files"/>.</summary>
    /// <param name="path">The preferences file.</param>
    /// <param name="writeInBackground">Write on a worker instead of at the end of the frame.</param>
    /// <param name="files">The file steps writes go through; tests put in one that fails.</param>
    public PreferenceStore(string path, bool writeInBackground, IFileOperations files)
    {
        _path = path;
        _files = files;
        if (writeInBackground) _writer = new PrefsWriter(TryWrite);
        Load();
    }

    /// <summary>The file the store is kept in.</summary>
    public string FilePath => _path;

    /// <summary>Whether any value is stored under the key.</summary>
    public bool HasKey(string key) => _doc.HasKey(key);

    /// <summary>The int under the key, or the default when there is none.</summary>
    public int GetInt(string key, int defaultValue = 0) => _doc.Ints.TryGetValue(key, out var v) ? v : defaultValue;

    /// <summary>The float under the key, or the default when there is none.</summary>
    public float GetFloat(string key, float defaultValue = 0f) => _doc.Floats.TryGetValue(key, out var v) ? v : defaultValue;

    /// <summary>The text under the key, or the default when there is none.</summary>
    public string GetString(string key, string defaultValue = "") => _doc.Strings.TryGetValue(key, out var v) ? v : defaultValue;

    /// <summary>Stores the int under the key, replacing a value of any type; the file is written on the next save.</summary>
    public void SetInt(string key, int value)
    {
        // Setting the value already held is no change, so it costs no write.
        if (_doc.Ints.TryGetValue(key, out var old) && old == value) return;
        Remove(key);
        _doc.Ints[key] = value;
        _dirty = true;
    }

    /// <summary>Stores the float under the key, replacing a value of any type; infinity and NaN are refused with a warning, since they have no place in the file.</summary>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            Log.Warning($"Preference '{key}' was not set: {value} is not a finite number.");
            return;
        }
        if (_doc.Floats.TryGetValue(key, out var old) && old.Equals(value)) return;
        Remove(key);
        _doc.Floats[key] = value;
        _dirty = true;
    }

    /// <summary>Stores the text under the key, replacing a value of any type; the file is written on the next save.</summary>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (_doc.Strings.TryGetValue(key, out var old) && old == value) return;
        Remove(key);
        _doc.Strings[key] = value;
        _dirty = true;
    }

    /// <summary>Removes the value under the key, if any.</summary>
    public void DeleteKey(string key)
    {
        if (Remove(key)) _dirty = true;
    }

    /// <summary>Removes every value.</summary>
    public void DeleteAll()
    {
        _doc.Ints.Clear();
        _doc.Floats.Clear();
        _doc.Strings.Clear();
        _dirty = true;
    }

    /// <summary>Called by the frame loop: hands a dirty store to the writer.</summary>
    public void EndOfFrame()
    {
        if (_readOnly) return;
        if (_writer != null) Outcome(_writer.TakeResult());
        if (!_dirty) return;
        if (_framesUntilRetry > 0)
        {
            _framesUntilRetry--;
            return;
        }
        WriteSnapshot();
    }

    /// <summary>Writes now and waits for any background write, trying a failing write again: for exit.</summary>
    public void Flush()
    {
        if (_readOnly) return;
        if (_writer != null) Outcome(_writer.Drain());
        for (var attempt = 0; _dirty && attempt < ExitAttempts; attempt++)
        {
            var bytes = Snapshot();
            if (bytes == null) return;
            _dirty = false;
            Outcome(TryWrite(bytes));
        }
    }

    private void WriteSnapshot()
    {
        var bytes = Snapshot();
        if (bytes == null) return;
        _dirty = false;
        if (_writer != null) _writer.Enqueue(bytes);
        else Outcome(TryWrite(bytes));
    }

    // Serialising must never throw into the frame loop; a failure leaves the store dirty.
    private byte[]? Snapshot()
    {
        try { return _doc.Serialize(); }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            Log.Error($"Preferences could not be prepared for {_path}: {ex.Message}");
            return null;
        }
    }

    // Main thread only: a failure marks the store dirty again and waits longer before the next try.
    private void Outcome(bool? written)
    {
        if (written == true)
        {
            if (_failing) Log.Info($"Preferences were saved to {_path} after earlier failures.");
            _failing = false;
            _retryWait = 1;
        }
        if (written != false) return;
        _dirty = true;
        _failing = true;
        _framesUntilRetry = _retryWait;
        _retryWait = Math.Min(_retryWait * 2, MaxRetryFrames);
    }

    // Runs on the writer's thread too, so it touches no field of the store.
    private bool TryWrite(byte[] bytes)
    {
        try
        {
            AtomicFile.WriteAllBytes(_path, bytes, _files);
            return true;
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            Log.Error($"Preferences could not be saved to {_path}: {ex.Message}; trying again later.");
            return false;
        }
    }

    private bool Remove(string key) => _doc.Ints.Remove(key) | _doc.Floats.Remove(key) | _doc.Strings.Remove(key);

    private void Load()
    {
        AtomicFile.RemoveStrayTemporaryFiles(_path, _files);
        if (!File.Exists(_path) && !Directory.Exists(_path)) return;
        try
        {
            _doc = PrefsDocument.Parse(RegularFile.ReadAllBytes(_path, MaxFileBytes));
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException)
        {
            var aside = MoveAside();
            if (aside == null)
            {
                // The unreadable file stays where it is, so it must not be overwritten this run.
                _readOnly = true;
                Log.Warning($"Preferences file {_path} could not be read ({ex.Message}) nor moved aside; defaults are used and nothing is saved this run.");
            }
            else Log.Warning($"Preferences file {_path} could not be read ({ex.Message}); it was moved to {aside} and defaults are used.");
            _doc = new PrefsDocument();
            return;
        }
        if (_doc.Dropped.Count == 0) return;
        var dropped = string.Join(", ", _doc.Dropped);
        // A copy needs room on the disk; a rename does not, so a full disk still keeps the original.
        var copy = CorruptCopy.CopyAside(_path);
        var moved = copy == null ? CorruptCopy.MoveAside(_path) : null;
        if (copy == null && moved == null)
        {
            _readOnly = true;
            Log.Warning($"Preferences file {_path}: dropped {dropped}; the file could not be copied nor moved aside, so nothing is saved this run.");
            return;
        }
        if (copy != null) Log.Warning($"Preferences file {_path}: dropped {dropped}; the other values are kept and the original was copied to {copy}.");
        else Log.Warning($"Preferences file {_path}: dropped {dropped}; the other values are kept and the original, which could not be copied, was moved to {moved}.");
        // The kept values replace the file at the first frame.
        _dirty = true;
    }

    private string? MoveAside() => CorruptCopy.MoveAside(_path);
}
