using Host.Headless;
using Host.Inputs;
using Host.Raylib.Inputs;

namespace Host.Raylib.Window;

/// <summary>Plays an input script in place of the mouse and keyboard; the window still gives the screen size.</summary>
public sealed class ScriptDriver(InputScript script) : IWindowDriver
{
    /// <summary>Feeds the script's input in place of the mouse and keyboard.</summary>
    public IInputSource InputSource { get; } = new ScriptedWindowInput(script);
}
