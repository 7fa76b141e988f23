using Host.IO;
using Host.Logging;

namespace Host.Prefs;

/// <summary>Writes preference snapshots on a worker; only the newest waiting snapshot is written.</summary>
internal sealed class PrefsWriter
{
    private readonly string _path;
    private readonly object _gate = new();
    private byte[]? _next;
    private bool _running;
    private Task _worker = Task.CompletedTask;

    public PrefsWriter(string path) => _path = path;

    public void Enqueue(byte[] bytes)
    {
        // The lock only guards the hand-over slot; the main thread never waits on the file.
        lock (_gate)
        {
            _next = bytes;
            if (_running) return;
            _running = true;
            _worker = Task.Run(Run);
        }
    }

    public void Drain()
    {
        Task worker;
        lock (_gate) worker = _worker;
        worker.Wait();
        lock (_gate) if (_next != null) { var b = _next; _next = null; Write(b); }
    }

    private void Run()
    {
        while (true)
        {
            byte[]? bytes;
            lock (_gate)
            {
                bytes = _next;
                _next = null;
                if (bytes == null) { _running = false; return; }
            }
            Write(bytes);
        }
    }

    private void Write(byte[] bytes)
    {
        try { AtomicFile.WriteAllBytes(_path, bytes); }
        catch (Exception ex) { Log.Error($"Preferences could not be saved to {_path}: {ex.Message}"); }
    }
}
