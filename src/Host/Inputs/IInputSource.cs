namespace Host.Inputs;

/// <summary>Fills the input snapshot at the start of each frame: the window's devices, or a test script.</summary>
public interface IInputSource
{
    void Fill(InputSnapshot snapshot);
}
