using Host.Logging;
using Host.Scheduling;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Host.Raylib.Window;

/// <summary>
/// Grabs the frame on the main thread and encodes the PNG on a worker, so the loop never waits on
/// the disk; the worker's outcome comes back through the frame scheduler and is logged there.
/// </summary>
internal sealed class ScreenshotWriter(FrameScheduler scheduler)
{
    private static readonly TimeSpan ExitWait = TimeSpan.FromSeconds(30);

    private int _writing;

    /// <summary>Reads back the frame drawn so far and saves it; call before the buffers swap.</summary>
    public void Capture(string path)
    {
        // Batched 2D draws reach the framebuffer only when flushed.
        Rlgl.DrawRenderBatchActive();
        var image = RL.LoadImageFromScreen();
        Interlocked.Increment(ref _writing);
        ThreadPool.UnsafeQueueUserWorkItem(_ => Write(image, path), null);
    }

    /// <summary>Waits for the writes still running; for exit, before the engine runs what they posted.</summary>
    public void Drain()
    {
        if (!SpinWait.SpinUntil(() => Volatile.Read(ref _writing) == 0, ExitWait))
            Log.Error($"Screenshots still being written after {ExitWait.TotalSeconds:0} seconds were given up.");
    }

    private void Write(Image image, string path)
    {
        string outcome;
        var saved = false;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            saved = RL.ExportImage(image, path);
            outcome = saved ? $"Screenshot saved to {path}" : $"Screenshot could not be written to {path}.";
        }
        catch (Exception ex) { outcome = $"Screenshot could not be written to {path}: {ex.Message}"; }
        finally { RL.UnloadImage(image); }
        scheduler.Post(saved ? () => Log.Info(outcome) : () => Log.Error(outcome));
        Interlocked.Decrement(ref _writing);
    }
}
