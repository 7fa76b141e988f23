using Host.Rendering;

namespace _Project.Scripts.General;

/// <summary>Announces the level's camera.</summary>
public struct CameraRef
{
    public Camera Camera;
}
