namespace Template.Scripts.Utils;

public static class AngleExtensionMEthods
{
    /// <summary>One turn added below −360 or taken off above 360, then clamped.</summary>
    public static float ClampAngle(this float angle, float min, float max)
    {
        if (angle < -360f) angle += 360f;
        if (angle > 360f) angle -= 360f;
        // No throw for min > max: min wins, as a plain clamp does.
        return angle < min ? min : angle > max ? max : angle;
    }
}
