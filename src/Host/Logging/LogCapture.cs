namespace Host.Logging;

/// <summary>Collects the entries logged while it is open, on this async flow only.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<LogEntry> _entries = new();
    private readonly LogCapture? _outer;
    private readonly object _gate = new();

    internal LogCapture(LogCapture? outer) => _outer = outer;

    /// <summary>When true, entries still reach the sink as well; off by default.</summary>
    public bool EchoToConsole { get; set; }

    /// <summary>The entries logged so far, in order; a copy safe to keep.</summary>
    public IReadOnlyList<LogEntry> Entries
    {
        get { lock (_gate) return _entries.ToArray(); }
    }

    /// <summary>The texts of the errors logged so far.</summary>
    public IEnumerable<string> Errors => Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Text);

    /// <summary>The texts of the warnings logged so far.</summary>
    public IEnumerable<string> Warnings => Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Text);

    internal void Add(LogEntry entry)
    {
        lock (_gate) _entries.Add(entry);
    }

    /// <summary>Ends the capture; the capture open before it takes over again.</summary>
    public void Dispose() => Log.EndCapture(this, _outer);
}
