using System.Numerics;
using Host.Maths;

namespace Template.Scripts.Samples.Globe;

/// <summary>Globe turns that bring a place in front of a camera looking along +z, north kept up.</summary>
public static class GlobeFacing
{
    public static Quaternion Towards(double lat, double lon)
    {
        var yaw = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (float)(lon - 180.0) * Mathf.Deg2Rad);
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, (float)-lat * Mathf.Deg2Rad);
        return tilt * yaw;
    }
}
