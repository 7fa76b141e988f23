namespace Host.Inputs;

/// <summary>Fills the input snapshot at the start of each frame: the window's devices, or a test script.</summary>
public interface IInputSource
{
    /// <summary>Writes this frame's keys, buttons, pointer and touches into the snapshot, cleared before the call.</summary>
    void Fill(InputSnapshot snapshot);
}
