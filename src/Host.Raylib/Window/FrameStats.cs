namespace Host.Raylib.Window;

/// <summary>Frame time and managed bytes allocated per frame, over the frames after a warm-up.</summary>
internal sealed class FrameStats
{
    private const int WarmUpFrames = 60;
    private int _seen;
    private long _startBytes;
    private long _lastBytes;

    public int Frames { get; private set; }

    public double Seconds { get; private set; }

    /// <summary>Up to the last tick, so what runs after the loop (the capture, the exit) is not counted.</summary>
    public long AllocatedBytes => Frames == 0 ? 0 : _lastBytes - _startBytes;

    public double FramesPerSecond => Seconds > 0 ? Frames / Seconds : 0;

    public double BytesPerFrame => Frames == 0 ? 0 : (double)AllocatedBytes / Frames;

    /// <summary>Called once a frame, at the same point of the loop.</summary>
    public void Tick(float frameSeconds)
    {
        _seen++;
        if (_seen < WarmUpFrames) return;
        if (_seen == WarmUpFrames)
        {
            _startBytes = GC.GetAllocatedBytesForCurrentThread();
            return;
        }
        Frames++;
        Seconds += frameSeconds;
        _lastBytes = GC.GetAllocatedBytesForCurrentThread();
    }
}
