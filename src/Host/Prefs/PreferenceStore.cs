using System.Text.Json;
using Host.IO;
using Host.Logging;

namespace Host.Prefs;

/// <summary>
/// Integers, floats and texts by key, kept in memory. A dirty store is written at the end of the
/// frame (off the main thread when asked) and on exit. A file that cannot be read is set aside,
/// never overwritten.
/// </summary>
public sealed class PreferenceStore
{
    private readonly Dictionary<string, int> _ints = new();
    private readonly Dictionary<string, float> _floats = new();
    private readonly Dictionary<string, string> _strings = new();
    private readonly string _path;
    private readonly PrefsWriter? _writer;
    private bool _readOnly;
    private bool _dirty;

    /// <summary>Loads the store from the file; a damaged file is set aside and the store starts empty.</summary>
    public PreferenceStore(string path, bool writeInBackground = false)
    {
        _path = path;
        if (writeInBackground) _writer = new PrefsWriter(path);
        Load();
    }

    /// <summary>The file the store is kept in.</summary>
    public string FilePath => _path;

    /// <summary>Whether any value is stored under the key.</summary>
    public bool HasKey(string key) => _ints.ContainsKey(key) || _floats.ContainsKey(key) || _strings.ContainsKey(key);

    /// <summary>The int under the key, or the default when there is none.</summary>
    public int GetInt(string key, int defaultValue = 0) => _ints.TryGetValue(key, out var v) ? v : defaultValue;

    /// <summary>The float under the key, or the default when there is none.</summary>
    public float GetFloat(string key, float defaultValue = 0f) => _floats.TryGetValue(key, out var v) ? v : defaultValue;

    /// <summary>The text under the key, or the default when there is none.</summary>
    public string GetString(string key, string defaultValue = "") => _strings.TryGetValue(key, out var v) ? v : defaultValue;

    /// <summary>Stores the int under the key, replacing a value of any type; the file is written on the next save.</summary>
    public void SetInt(string key, int value)
    {
        // Setting the value already held is no change, so it costs no write.
        if (_ints.TryGetValue(key, out var old) && old == value) return;
        Remove(key);
        _ints[key] = value;
        _dirty = true;
    }

    /// <summary>Stores the float under the key, replacing a value of any type; the file is written on the next save.</summary>
    public void SetFloat(string key, float value)
    {
        if (_floats.TryGetValue(key, out var old) && old.Equals(value)) return;
        Remove(key);
        _floats[key] = value;
        _dirty = true;
    }

    /// <summary>Stores the text under the key, replacing a value of any type; the file is written on the next save.</summary>
    public void SetString(string key, string value)
    {
        if (_strings.TryGetValue(key, out var old) && old == value) return;
        Remove(key);
        _strings[key] = value;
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
        _ints.Clear();
        _floats.Clear();
        _strings.Clear();
        _dirty = true;
    }

    /// <summary>Called by the frame loop: hands a dirty store to the writer.</summary>
    public void EndOfFrame()
    {
        if (!_dirty || _readOnly) return;
        _dirty = false;
        var bytes = Serialize();
        if (_writer != null) _writer.Enqueue(bytes);
        else Write(bytes);
    }

    /// <summary>Writes now and waits for any background write: for exit.</summary>
    public void Flush()
    {
        if (_dirty && !_readOnly)
        {
            _dirty = false;
            var bytes = Serialize();
            if (_writer != null) _writer.Enqueue(bytes);
            else Write(bytes);
        }
        _writer?.Drain();
    }

    private bool Remove(string key) => _ints.Remove(key) | _floats.Remove(key) | _strings.Remove(key);

    private byte[] Serialize() => JsonSerializer.SerializeToUtf8Bytes(new PrefsFile
    {
        Ints = new Dictionary<string, int>(_ints),
        Floats = new Dictionary<string, float>(_floats),
        Strings = new Dictionary<string, string>(_strings),
    });

    private void Write(byte[] bytes)
    {
        try { AtomicFile.WriteAllBytes(_path, bytes); }
        catch (Exception ex) { Log.Error($"Preferences could not be saved to {_path}: {ex.Message}"); }
    }

    private void Load()
    {
        if (!File.Exists(_path)) return;
        try
        {
            var file = JsonSerializer.Deserialize<PrefsFile>(File.ReadAllBytes(_path)) ?? throw new JsonException("empty document");
            foreach (var (k, v) in file.Ints ?? new()) _ints[k] = v;
            foreach (var (k, v) in file.Floats ?? new()) _floats[k] = v;
            foreach (var (k, v) in file.Strings ?? new()) _strings[k] = v;
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            var aside = SetAside();
            if (aside == null)
            {
                // The unreadable file stays where it is, so it must not be overwritten this run.
                _readOnly = true;
                Log.Warning($"Preferences file {_path} could not be read ({ex.Message}) nor moved aside; defaults are used and nothing is saved this run.");
            }
            else Log.Warning($"Preferences file {_path} could not be read ({ex.Message}); it was moved to {aside} and defaults are used.");
            _ints.Clear();
            _floats.Clear();
            _strings.Clear();
        }
    }

    private string? SetAside()
    {
        var stamp = 1;
        string target;
        do target = $"{_path}.corrupt-{stamp++}";
        while (File.Exists(target));
        try { File.Move(_path, target); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return null; }
        return target;
    }
}
