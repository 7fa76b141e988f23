using Host.Logging;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Host.Raylib.Window;

/// <summary>Grabs the frame on the main thread and encodes the PNG on a worker, so the loop never waits on the disk.</summary>
internal sealed class ScreenshotWriter
{
    private readonly List<Task> _pending = new();

    /// <summary>Reads back the frame drawn so far and saves it; call before the buffers swap.</summary>
    public void Capture(string path)
    {
        // Batched 2D draws reach the framebuffer only when flushed.
        Rlgl.DrawRenderBatchActive();
        var image = RL.LoadImageFromScreen();
        _pending.RemoveAll(t => t.IsCompleted);
        _pending.Add(Task.Run(() =>
        {
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
                if (!RL.ExportImage(image, path)) Log.Error($"Screenshot could not be written to {path}.");
                else Log.Info($"Screenshot saved to {path}");
            }
            catch (Exception ex) { Log.Error($"Screenshot could not be written to {path}: {ex.Message}"); }
            finally { RL.UnloadImage(image); }
        }));
    }

    /// <summary>Waits for the writes still running; for exit.</summary>
    public void Drain()
    {
        try { Task.WaitAll(_pending.ToArray(), TimeSpan.FromSeconds(30)); }
        catch (AggregateException ex) { Log.Error($"A screenshot write failed: {ex.InnerException?.Message}"); }
        _pending.Clear();
    }
}
