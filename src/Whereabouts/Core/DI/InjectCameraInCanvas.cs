using Host.UI;

namespace Template.Scripts.DI;

/// <summary>Hands the scene camera to the canvas on the same object.</summary>
public sealed class InjectCameraInCanvas : InjectedMono
{
    [In] private CameraHandler _cameraHandler = null!;

    [Get] private Canvas _canvas = null!;

    /// <inheritdoc/>
    public override void OnSyncStart() => _canvas.WorldCamera = _cameraHandler.Camera;
}
