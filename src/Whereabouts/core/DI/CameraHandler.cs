using Host.Rendering;

namespace Template.Scripts.DI;

/// <summary>Makes the scene camera injectable: sits on the camera's object.</summary>
public sealed class CameraHandler : SingleMono
{
    [Get] public Camera Camera = null!;
}
