using Host.Headless;
using Host.Inputs;
using RL = Raylib_cs.Raylib;

namespace Host.Raylib.Inputs;

/// <summary>Input from a script, with the real window's size.</summary>
internal sealed class ScriptedWindowInput(InputScript script) : IInputSource
{
    public void Fill(InputSnapshot snapshot)
    {
        script.ScreenWidth = RL.GetScreenWidth();
        script.ScreenHeight = RL.GetScreenHeight();
        script.Fill(snapshot);
    }
}
