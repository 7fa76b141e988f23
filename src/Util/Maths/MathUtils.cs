namespace Template.Scripts.Utils;

/// <summary>Angle wrapping between the signed and the positive range.</summary>
public static class MathUtils
{
    /// <summary>Into (−180, 180] for positive angles; a negative remainder is left as it is.</summary>
    public static float WrapAngle(float angle)
    {
        var a = angle % 360f;
        return a > 180f ? a - 360f : a;
    }

    /// <summary>Negative angles into (0, 360]; others unchanged.</summary>
    public static float UnwrapAngle(float angle) => angle >= 0f ? angle : 360f - -angle % 360f;
}
