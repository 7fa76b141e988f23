namespace Host.Raylib.Window;

/// <summary>Ends the run once this many frames have been shown.</summary>
public sealed class ExitAfterFramesDriver(int frames) : IWindowDriver
{
    private int _shown;

    /// <summary>False at the last frame, so the run ends.</summary>
    public bool AfterFrame(Host.Runtime.Engine engine, float frameSeconds) => ++_shown < frames;
}
