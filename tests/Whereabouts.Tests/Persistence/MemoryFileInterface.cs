using Template.Scripts.Savable;

namespace Whereabouts.Tests.Persistence;

/// <summary>Files in memory, safe to use from the writer's thread; keeps every write in order.</summary>
internal sealed class MemoryFileInterface : IFileInterface
{
    private readonly object _gate = new();
    private readonly Dictionary<string, byte[]> _files = new();
    private readonly List<byte[]> _writes = new();

    /// <summary>Runs on the writer's thread before each write; it may throw or block.</summary>
    public Action? BeforeWrite { get; set; }

    public int WriteCount
    {
        get { lock (_gate) return _writes.Count; }
    }

    public byte[]? LastWrite
    {
        get { lock (_gate) return _writes.Count == 0 ? null : _writes[^1]; }
    }

    public IReadOnlyList<byte[]> Writes
    {
        get { lock (_gate) return _writes.ToArray(); }
    }

    public void Put(string path, byte[] bytes)
    {
        lock (_gate) _files[path] = bytes.ToArray();
    }

    public void WriteBytes(string filePath, byte[] bytes)
    {
        BeforeWrite?.Invoke();
        lock (_gate)
        {
            _files[filePath] = bytes.ToArray();
            _writes.Add(bytes.ToArray());
        }
    }

    public byte[] ReadBytes(string filePath)
    {
        lock (_gate) return _files.TryGetValue(filePath, out var bytes) ? bytes.ToArray() : [];
    }
}
