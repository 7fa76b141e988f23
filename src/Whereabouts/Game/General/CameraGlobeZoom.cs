/*
 * Reads the main camera's distance from the globe's centre afresh on each get, and sets it by
 * sliding the camera along its current bearing; without a main camera it reads 0 and ignores
 * writes.
 */
using System.Numerics;
using Host.Rendering;
using Host.SceneGraph;

namespace Whereabouts.Game.General;

/// <summary>Zoom by moving the main camera along its line to the globe's centre.</summary>
public sealed class CameraGlobeZoom : IGlobeZoom
{
    private readonly Transform _globe;

    public CameraGlobeZoom(Transform globe) => _globe = globe;

    public float Distance
    {
        get => Camera.Main is { } c ? Vector3.Distance(c.Transform.Position, _globe.Position) : 0f;
        set
        {
            if (Camera.Main is not { } c) return;
            var g = _globe.Position;
            var away = c.Transform.Position - g;
            // At the exact centre there is no direction to keep, and normalizing a zero vector
            // would give NaN coordinates.
            if (away.LengthSquared() == 0f) return;
            c.Transform.Position = g + Vector3.Normalize(away) * value;
        }
    }
}
