using System.Diagnostics;
using Host.Logging;
using Host.Raylib.Window;
using Host.Runtime;

namespace App;

/// <summary>Logs once how long the process took, from its start, to show the first frame of a level scene.</summary>
public sealed class StartupTimer : IWindowDriver
{
    public const string Prefix = "First level frame shown after";

    private bool _logged;

    public bool AfterFrame(Engine engine, float frameSeconds)
    {
        // Build index 0 is the boot scene; a sample list has no boot scene but counts the same.
        if (_logged || engine.Scenes.ActiveScene.BuildIndex < 1) return true;
        _logged = true;
        var started = Process.GetCurrentProcess().StartTime;
        Log.Info($"{Prefix} {(DateTime.Now - started).TotalMilliseconds:0} ms (scene \"{engine.Scenes.ActiveScene.Name}\").");
        return true;
    }
}
