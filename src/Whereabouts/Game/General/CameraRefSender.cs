using Host.Rendering;
using Template.Scripts.DI;

namespace _Project.Scripts.General;

/// <summary>Announces the camera on its own object once every component has started; it needs a camera there.</summary>
public class CameraRefSender : InjectedMono
{
    public override void OnSyncAfterStart() => _signalBus.Fire(new CameraRef
    {
        Camera = SceneObject.GetComponent<Camera>()
                 ?? throw new InvalidOperationException($"{nameof(CameraRefSender)} on \"{SceneObject.Name}\" needs a camera on the same object."),
    });
}
