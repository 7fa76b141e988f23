using System.Diagnostics;
using System.Globalization;

namespace Host.Raylib.Window;

/// <summary>
/// Writes frame records to a file on its own thread. The frame loop only fills a slot of a ring and
/// moves an index, so it neither locks nor waits on the disk; a full ring drops records and says so.
/// </summary>
internal sealed class FrameLogWriter : IDisposable
{
    private readonly FrameRecord[] _ring;
    private readonly StreamWriter _output;
    private readonly Thread _thread;
    private readonly ManualResetEventSlim _stop = new();
    private readonly long _origin = Stopwatch.GetTimestamp();
    private long _written;
    private long _read;
    private long _dropped;
    private volatile string? _failure;

    /// <summary>Why the log could not be written in full, or null.</summary>
    public string? Failure => _failure;

    public FrameLogWriter(string path, int capacity = 8192)
    {
        _ring = new FrameRecord[capacity];
        _output = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read));
        _output.WriteLine(FrameLogDriver.Header);
        _thread = new Thread(Drain) { IsBackground = true, Name = "Frame log" };
        _thread.Start();
    }

    /// <summary>Hands a record over; on the frame loop's thread only.</summary>
    public void Add(in FrameRecord record)
    {
        var written = _written;
        if (written - Volatile.Read(ref _read) >= _ring.Length)
        {
            _dropped++;
            return;
        }
        _ring[written % _ring.Length] = record;
        Volatile.Write(ref _written, written + 1);
    }

    private void Drain()
    {
        try
        {
            // Woken only to stop; otherwise it looks for new records a few times a second.
            while (!_stop.Wait(TimeSpan.FromMilliseconds(100))) WriteAvailable();
            WriteAvailable();
            if (Volatile.Read(ref _dropped) > 0) _output.WriteLine($"# {_dropped} frames dropped: the writer fell behind");
            _output.Flush();
        }
        catch (IOException ex)
        {
            // Said once, when the run ends, with its exit code.
            _failure = $"the frame log could not be written: {ex.Message.TrimEnd('.')}";
        }
    }

    private void WriteAvailable()
    {
        var written = Volatile.Read(ref _written);
        if (_read == written) return;
        // Resident memory and the collector's committed memory are read here, once per batch, so
        // the frame loop neither asks the kernel nor allocates the collector's report.
        var rssKib = Environment.WorkingSet / 1024;
        var committedKib = GC.GetGCMemoryInfo().TotalCommittedBytes / 1024;
        var c = CultureInfo.InvariantCulture;
        for (var i = _read; i < written; i++)
        {
            ref var r = ref _ring[i % _ring.Length];
            var time = Stopwatch.GetElapsedTime(_origin, r.EndTimestamp).TotalSeconds;
            _output.Write(string.Create(c, $"{r.Frame}\t{time:0.0000}\t{r.IntervalMs:0.000}\t{r.BusyMs:0.000}\t{r.SceneIndex}\t"));
            _output.Write(r.State);
            _output.WriteLine(string.Create(c, $"\t{r.AllocatedBytes}\t{r.HeapBytes}\t{r.Gen0}\t{r.Gen1}\t{r.Gen2}\t{rssKib}\t{committedKib}\t{r.DriverMs:0.000}"));
            r.State = "";
        }
        Volatile.Write(ref _read, written);
        _output.Flush();
    }

    public void Dispose()
    {
        _stop.Set();
        _thread.Join(TimeSpan.FromSeconds(10));
        // A full disk fails the last flush too; the drain has said so already.
        try { _output.Dispose(); }
        catch (IOException ex) { _failure ??= $"the frame log could not be written: {ex.Message.TrimEnd('.')}"; }
        _stop.Dispose();
    }
}
