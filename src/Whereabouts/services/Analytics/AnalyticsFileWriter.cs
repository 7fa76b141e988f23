/*
 * Queues analytics records and appends them to one file as JSON lines. Enqueue puts a record in
 * the queue and starts a Pump on the thread pool unless one is already running; Pump calls
 * WriteQueued, which empties the queue into one text and writes it in a single append. The
 * _pumping flag keeps it to one pump at a time, so batches reach the file in turn. Drain polls
 * IsIdle, and can be called before exit to let pending lines land.
 */
using System.Collections.Concurrent;
using System.Text;
using System.Text.Json;
using Host.Logging;

namespace Template.Scripts.Services.Analytics;

/// <summary>
/// Appends records as JSON lines from a thread-pool worker. The frame loop only enqueues; a
/// failing write is logged once, its lines are dropped, and later records are still tried.
/// </summary>
public sealed class AnalyticsFileWriter
{
    private readonly ConcurrentQueue<AnalyticsRecord> _queue = new();
    private readonly string _path;
    private int _pumping;
    private int _failureLogged;
    private long _handled;

    public AnalyticsFileWriter(string path) => _path = path;

    public string FilePath => _path;

    /// <summary>Records taken off the queue, written or dropped.</summary>
    public long Handled => Interlocked.Read(ref _handled);

    /// <summary>
    /// An empty queue is not enough: a batch leaves the queue before it is written, and the flag
    /// stays 1 until that write has ended.
    /// </summary>
    public bool IsIdle => _queue.IsEmpty && Volatile.Read(ref _pumping) == 0;

    public void Enqueue(AnalyticsRecord record)
    {
        // The record must be queued before the flag is tested, so that a pump about to stop finds
        // it on its last look.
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
        try
        {
            using var stream = new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.Read);
            var bytes = Encoding.UTF8.GetBytes(text.ToString());
            stream.Write(bytes, 0, bytes.Length);
            stream.Flush(flushToDisk: true);
        }
        catch (Exception ex)
        {
            if (Interlocked.Exchange(ref _failureLogged, 1) == 0)
                Log.Error($"Analytics events could not be written to {_path}: {ex.Message}. The game goes on; further write failures are not logged.");
        }
        finally
        {
            // Dropped lines count too, and are added before the flag falls, so Handled is up to
            // date once IsIdle is true.
            Interlocked.Add(ref _handled, count);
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
                // With details, a missing value is written as null; without them these keys are
                // left out, and so is a null score.
                json.WriteString("answer", details.Answer);
                if (details.Picked is { } picked) json.WriteString("picked", picked);
                else json.WriteNull("picked");
                // One decimal, halves going to the even digit: 12.25 is written as 12.2.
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
