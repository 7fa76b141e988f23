using Host.Rendering;

namespace Template.Scripts.DI;

/// <summary>Makes the scene camera injectable: sits on the camera's object.</summary>
public sealed class CameraHandler : SingleMono
{
    /// <summary>The camera on this object, found when the scene is injected; injected components read it through this handler.</summary>
    [Get] public Camera Camera = null!;
}
