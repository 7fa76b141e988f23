using System.Numerics;
using Host.Maths;

namespace _Project.Scripts.SObjects;

/// <summary>The directional light in space; the street light is each scene's own authored light.</summary>
[Serializable]
public sealed class LightConfigs
{
    /// <summary>Euler angles in degrees.</summary>
    public Vector3 rotationCosmo;
    public float intensityCosmo;
    public Color colorCosmo = Color.White;
}
