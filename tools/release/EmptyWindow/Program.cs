using System.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace EmptyWindow;

/// <summary>
/// Opens a window as the game does (hidden, resizable, vsync hint, then shown), presents one
/// cleared frame and says how long that took from the process start: the floor under the game's
/// own "First level frame shown after" line.
/// </summary>
public static class Program
{
    public const string Prefix = "Empty window frame shown after";

    public static int Main()
    {
        RL.SetTraceLogLevel(TraceLogLevel.Error);
        RL.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.HiddenWindow);
        RL.InitWindow(1280, 720, "Empty window");
        if (!RL.IsWindowReady())
        {
            Console.Error.WriteLine("EmptyWindow: no window could be opened.");
            return 1;
        }
        RL.ClearWindowState(ConfigFlags.HiddenWindow);
        RL.BeginDrawing();
        RL.ClearBackground(Color.Black);
        RL.EndDrawing();
        var started = Process.GetCurrentProcess().StartTime;
        Console.WriteLine($"{Prefix} {(DateTime.Now - started).TotalMilliseconds:0} ms.");
        RL.CloseWindow();
        return 0;
    }
}
