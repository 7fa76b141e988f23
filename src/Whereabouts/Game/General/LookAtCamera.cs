using System.Numerics;
using Host.Rendering;
using Host.SceneGraph;

namespace _Project.Scripts.General;

/// <summary>Keeps its object's forward axis on the main camera, world up kept up.</summary>
public class LookAtCamera : Behaviour
{
    private Camera? _camera;

    protected override void Start() => _camera = Camera.Main;

    protected override void Update()
    {
        if (_camera is not { IsAlive: true }) return;
        Transform.LookAt(_camera.Transform.Position, Vector3.UnitY);
    }
}
