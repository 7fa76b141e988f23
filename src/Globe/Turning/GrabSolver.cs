using System.Numerics;

namespace Globe.Turning;

/// <summary>
/// The globe turns about the world's up axis and the camera rig about the world's right axis.
/// Finds the pair of turns that carries a globe point onto a view point, both given from the
/// globe's centre in world space: after the turns, yaw(p) = pitch(w).
/// </summary>
public static class GrabSolver
{
    /// <summary>Radians of rig pitch (about +x, within the given range) and of globe yaw (about +y).</summary>
    public static (float Pitch, float Yaw) Solve(Vector3 p, Vector3 w, float minPitch, float maxPitch)
    {
        // The yaw keeps p's height, so the pitch must bring w to that height: |w_yz| cos(α + φ) = p.y.
        var pitch = 0f;
        var r = MathF.Sqrt(w.Y * w.Y + w.Z * w.Z);
        if (r > 1e-6f)
        {
            var phi = MathF.Atan2(w.Z, w.Y);
            var c = MathF.Acos(Math.Clamp(p.Y / r, -1f, 1f));
            var a1 = Wrap(c - phi);
            var a2 = Wrap(-c - phi);
            pitch = MathF.Abs(a1) <= MathF.Abs(a2) ? a1 : a2;
        }
        pitch = Math.Clamp(pitch, MathF.Min(0f, minPitch), MathF.Max(0f, maxPitch));
        var turned = Vector3.Transform(w, Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitch));
        var yaw = 0f;
        if (p.X * p.X + p.Z * p.Z > 1e-12f && turned.X * turned.X + turned.Z * turned.Z > 1e-12f)
            yaw = Wrap(MathF.Atan2(p.Z, p.X) - MathF.Atan2(turned.Z, turned.X));
        return (pitch, yaw);
    }

    /// <summary>An angle in radians brought into −π..π.</summary>
    public static float Wrap(float a)
    {
        a %= MathF.Tau;
        if (a > MathF.PI) a -= MathF.Tau;
        else if (a < -MathF.PI) a += MathF.Tau;
        return a;
    }
}
