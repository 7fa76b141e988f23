using Host.IO;

namespace Whereabouts.Tests.Persistence;

/// <summary>
/// A file system in memory that loses power after a chosen number of operations. Flushed file
/// contents survive; folder entries (a new name, a rename) survive only once the folder was synced.
/// </summary>
internal sealed class CrashingFileOperations : IFileOperations
{
    private Dictionary<string, byte[]> _visible = new();
    private Dictionary<string, byte[]> _durable = new();
    private int _operationsLeft = int.MaxValue;

    public sealed class PowerLoss() : Exception("power lost");

    /// <summary>The next operations that complete; the one after them is cut off.</summary>
    public void CrashAfter(int operations) => _operationsLeft = operations;

    /// <summary>Power comes back: only what was durable is there.</summary>
    public void Restart()
    {
        _visible = new Dictionary<string, byte[]>(_durable);
        _operationsLeft = int.MaxValue;
    }

    public IEnumerable<string> Files => _visible.Keys;

    /// <summary>True once an operation was cut off: every later one fails until <see cref="Restart"/>.</summary>
    public bool Lost => Volatile.Read(ref _operationsLeft) < 0;

    public bool Exists(string path) => _visible.ContainsKey(path);

    public byte[] ReadAllBytes(string path) => _visible.TryGetValue(path, out var bytes) ? bytes.ToArray() : throw new FileNotFoundException(path);

    public void CreateAndFlush(string path, ReadOnlySpan<byte> data)
    {
        if (Exists(path)) throw new IOException($"{path} exists");
        if (Cut())
        {
            // Half the bytes reached the new file before the power went.
            _visible[path] = data[..(data.Length / 2)].ToArray();
            throw new PowerLoss();
        }
        _visible[path] = data.ToArray();
    }

    public void Replace(string source, string destination)
    {
        Step();
        _visible[destination] = _visible[source];
        _visible.Remove(source);
    }

    public void SyncDirectory(string directory)
    {
        Step();
        _durable = new Dictionary<string, byte[]>(_visible);
    }

    public void Delete(string path)
    {
        Step();
        _visible.Remove(path);
    }

    public IEnumerable<string> EnumerateFiles(string directory, string pattern)
    {
        var match = new System.Text.RegularExpressions.Regex(
            "^" + System.Text.RegularExpressions.Regex.Escape(pattern).Replace("\\*", ".*") + "$");
        return _visible.Keys.Where(p => System.IO.Path.GetDirectoryName(p) == directory && match.IsMatch(System.IO.Path.GetFileName(p))).ToList();
    }

    private void Step()
    {
        if (Cut()) throw new PowerLoss();
    }

    private bool Cut() => _operationsLeft-- <= 0;
}
