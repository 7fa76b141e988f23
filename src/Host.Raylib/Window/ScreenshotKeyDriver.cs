using Host.Inputs;

namespace Host.Raylib.Window;

/// <summary>F12 saves the frame under the data folder's screenshots, named by the local time.</summary>
public sealed class ScreenshotKeyDriver : IWindowDriver
{
    /// <summary>A new file under the data folder's screenshots when F12 went down this frame.</summary>
    public string? CapturePath(Host.Runtime.Engine engine) =>
        engine.Input.GetKeyDown(Key.F12)
            ? Path.Combine(engine.Application.DataDirectory, "screenshots", $"whereabouts-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png")
            : null;
}
