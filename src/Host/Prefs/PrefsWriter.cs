namespace Host.Prefs;

/// <summary>Writes preference snapshots on a worker; only the newest waiting snapshot is written.</summary>
internal sealed class PrefsWriter
{
    private readonly Func<byte[], bool> _write;
    private readonly object _gate = new();
    private byte[]? _next;
    private bool _running;
    private int _result;
    private Task _worker = Task.CompletedTask;

    public PrefsWriter(Func<byte[], bool> write) => _write = write;

    /// <summary>The outcome of the writes since the last call: null when none finished.</summary>
    public bool? TakeResult() => Interlocked.Exchange(ref _result, 0) switch
    {
        1 => true,
        2 => false,
        _ => null,
    };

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

    /// <summary>Waits for the worker and writes what is still waiting; false when the last write failed.</summary>
    public bool Drain()
    {
        Task worker;
        lock (_gate) worker = _worker;
        worker.Wait();
        byte[]? rest;
        lock (_gate) { rest = _next; _next = null; }
        if (rest != null) Report(_write(rest));
        return TakeResult() != false;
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
            // A newer snapshot supersedes the failed one, so only the outcome is kept.
            Report(_write(bytes));
        }
    }

    private void Report(bool written) => Volatile.Write(ref _result, written ? 1 : 2);
}
