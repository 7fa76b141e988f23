namespace Template.Scripts.Utils;

/// <summary>Angle limits for look-around and orbit controls.</summary>
public static class AngleExtensionMEthods
{
    /// <summary>One turn added below −360 or taken off above 360, then clamped; with min &gt; max the result is max.</summary>
    public static float ClampAngle(this float angle, float min, float max)
    {
        if (angle < -360f) angle += 360f;
        if (angle > 360f) angle -= 360f;
        // Raised to min first, then lowered to max: no throw for min > max, and max wins.
        var raised = angle < min ? min : angle;
        return raised > max ? max : raised;
    }
}
