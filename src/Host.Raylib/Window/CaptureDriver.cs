namespace Host.Raylib.Window;

/// <summary>Saves one frame as DIR/frame-N.png and ends the run; every frame has the fixed delta.</summary>
public sealed class CaptureDriver(string directory, int frame) : IWindowDriver
{
    private bool _captured;

    private string FramePath => Path.Combine(directory, $"frame-{frame}.png");

    /// <inheritdoc/>
    public bool FixedDelta => true;

    /// <summary>The frame's file once its number comes; nothing after.</summary>
    public string? CapturePath(Host.Runtime.Engine engine)
    {
        if (_captured || engine.Time.FrameCount < frame) return null;
        _captured = true;
        return FramePath;
    }

    /// <summary>False once the frame is saved, so the run ends.</summary>
    public bool AfterFrame(Host.Runtime.Engine engine, float frameSeconds) => !_captured;

    /// <inheritdoc />
    public string? Failure =>
        !_captured ? $"the run ended before frame {frame}, which was to be saved"
        : !File.Exists(FramePath) ? $"frame {frame} could not be saved to {FramePath}"
        : null;
}
