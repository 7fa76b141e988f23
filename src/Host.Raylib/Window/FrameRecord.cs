namespace Host.Raylib.Window;

/// <summary>One frame as the frame log writes it: its timing, the game's state and the managed heap's counters.</summary>
internal struct FrameRecord
{
    public long Frame;
    public long EndTimestamp;
    public double IntervalMs;
    public double BusyMs;
    public int SceneIndex;
    public string State;
    public long AllocatedBytes;
    public long HeapBytes;
    public int Gen0;
    public int Gen1;
    public int Gen2;
    public double DriverMs;
}
