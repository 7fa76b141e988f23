using Host.Runtime;
using Host.UI;

namespace Template.Scripts.UI.Settings;

/// <summary>Hit-tests the interface under the pointer.</summary>
public static class UiHelper
{
    // Shared and reused: callers that keep the list see it replaced by the next call.
    private static readonly List<Graphic> results = new();

    /// <summary>The interface elements under the pointer, front-most first.</summary>
    public static List<Graphic> RaycastMouse()
    {
        var engine = Engine.Current;
        engine.Ui.RaycastAll(engine.Scenes.ActiveScene, engine.Input.MousePosition, results);
        return results;
    }

    public static bool IsOnUi()
    {
        foreach (var hit in RaycastMouse())
            if (hit is { IsAlive: true }) return true;
        return false;
    }
}
