using System.Collections.Concurrent;
using System.Text;
using System.Text.Json;
using Host.Logging;
using Host.Scheduling;

namespace Whereabouts.Services.Analytics;

/// <summary>
/// Appends records as JSON lines from a thread-pool worker. The frame loop only enqueues; a
/// failing write is logged once, its lines are dropped whole (the file is cut back to where the
/// write began, so no part of a line stays for the next one to be glued to), and later records
/// are still tried. Given a frame scheduler, the failure is reported on the frame loop.
/// </summary>
public sealed class AnalyticsFileWriter
{
    private readonly ConcurrentQueue<AnalyticsRecord> _queue = new();
    private readonly string _path;
    private readonly Func<string, Stream> _open;
    private readonly FrameScheduler? _reports;
    private int _pumping;
    private int _failureLogged;
    private long _handled;

    /// <param name="path">The analytics file.</param>
    /// <param name="reports">Where a failed write is reported; null logs it from the worker.</param>
    public AnalyticsFileWriter(string path, FrameScheduler? reports = null)
        : this(path, static p => new FileStream(p, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read), reports)
    {
    }

    /// <param name="path">The analytics file.</param>
    /// <param name="open">Opens the file for reading and writing; tests put in one whose disk fills.</param>
    /// <param name="reports">Where a failed write is reported; null logs it from the worker.</param>
    internal AnalyticsFileWriter(string path, Func<string, Stream> open, FrameScheduler? reports = null)
    {
        _path = path;
        _open = open;
        _reports = reports;
    }

    public string FilePath => _path;

    /// <summary>Records taken off the queue, written or dropped.</summary>
    public long Handled => Interlocked.Read(ref _handled);

    public bool IsIdle => _queue.IsEmpty && Volatile.Read(ref _pumping) == 0;

    public void Enqueue(AnalyticsRecord record)
    {
        _queue.Enqueue(record);
        if (Interlocked.CompareExchange(ref _pumping, 1, 0) == 0)
            ThreadPool.QueueUserWorkItem(static w => w.Pump(), this, preferLocal: false);
    }

    /// <summary>Waits until every queued record has been handled, or the timeout passes.</summary>
    public bool Drain(TimeSpan timeout) => SpinWait.SpinUntil(() => IsIdle, timeout);

    private void Pump()
    {
        while (true)
        {
            WriteQueued();
            Volatile.Write(ref _pumping, 0);
            // A record enqueued after the last look but before the flag dropped would wait forever.
            if (_queue.IsEmpty || Interlocked.CompareExchange(ref _pumping, 1, 0) != 0) return;
        }
    }

    private void WriteQueued()
    {
        var text = new StringBuilder();
        var count = 0;
        while (_queue.TryDequeue(out var record))
        {
            text.Append(ToJsonLine(record)).Append('\n');
            count++;
        }
        if (count == 0) return;
        long start = -1;
        try
        {
            using var stream = _open(_path);
            start = stream.Seek(0, SeekOrigin.End);
            // A line left unfinished by an earlier crash must not swallow the first record.
            if (start > 0 && LastByte(stream) != '\n') text.Insert(0, '\n');
            var bytes = Encoding.UTF8.GetBytes(text.ToString());
            stream.Write(bytes, 0, bytes.Length);
            if (stream is FileStream file) file.Flush(flushToDisk: true);
            else stream.Flush();
            start = -1;
        }
        catch (Exception ex)
        {
            if (start >= 0) CutBackTo(start);
            if (Interlocked.Exchange(ref _failureLogged, 1) == 0)
            {
                var message = $"Analytics events could not be written to {_path}: {ex.Message}. The game goes on; further write failures are not logged.";
                if (_reports != null) _reports.Post(() => Log.Error(message));
                else Log.Error(message);
            }
        }
        finally
        {
            Interlocked.Add(ref _handled, count);
        }
    }

    private static int LastByte(Stream stream)
    {
        stream.Seek(-1, SeekOrigin.End);
        var last = stream.ReadByte();
        stream.Seek(0, SeekOrigin.End);
        return last;
    }

    private void CutBackTo(long length)
    {
        try
        {
            using var stream = _open(_path);
            if (stream.Length > length) stream.SetLength(length);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The next write starts a fresh line after whatever part is left.
        }
    }

    internal static string ToJsonLine(AnalyticsRecord record)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("event", record.Event);
            json.WriteNumber("level", record.Level);
            if (record.Details is { } details)
            {
                json.WriteString("answer", details.Answer);
                if (details.Picked is { } picked) json.WriteString("picked", picked);
                else json.WriteNull("picked");
                if (details.DistanceKm is { } km) json.WriteNumber("distance_km", Math.Round(km, 1));
                else json.WriteNull("distance_km");
                if (record.Score is { } s) json.WriteNumber("score", s);
                else json.WriteNull("score");
            }
            else if (record.Score is { } score) json.WriteNumber("score", score);
            json.WriteString("time", record.Time.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", System.Globalization.CultureInfo.InvariantCulture));
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
