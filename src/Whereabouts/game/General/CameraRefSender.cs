using Host.Rendering;
using Template.Scripts.DI;

namespace _Project.Scripts.General;

/// <summary>Announces the camera on its own object once every component has started.</summary>
public class CameraRefSender : InjectedMono
{
    [Get] private Camera _camera = null!;

    public override void OnSyncAfterStart() => _signalBus.Fire(new CameraRef { Camera = _camera });
}
