/*
 * Checks loaded level and light settings against fixed limits and returns one message per broken
 * rule, so an empty list means they hold. Each Check runs through its rules without stopping at
 * the first failure, and changes nothing in the settings. The level check shares three local
 * helpers, which add to the same list.
 */
using _Project.Scripts.SObjects;

namespace Whereabouts.Game.Levels;

/// <summary>The authored values the level flow relies on; each broken rule is one message.</summary>
public static class ConfigRules
{
    /// <summary>The longest any one transition or menu wait may take, in seconds.</summary>
    public const float MaxSeconds = 60f;

    /// <summary>A bound for the remaining speeds, angles and distances: finite and far past any sensible value.</summary>
    public const float MaxMagnitude = 10_000f;

    public const float MaxIntensity = 10f;

    public static List<string> Check(LevelConfigs c)
    {
        var problems = new List<string>();
        // The tests here are written as a negated "in range", since every comparison with NaN is
        // false: !(v > 0) catches NaN where v <= 0 would let it pass. Keep that form when adding a
        // rule.
        void Positive(float v, string name)
        {
            // Zero fails here, while infinity passes this test and is caught by the next; exactly
            // 60 is accepted.
            if (!(v > 0f)) problems.Add($"{name} must be a positive number of seconds, not {v}.");
            else if (!(v <= MaxSeconds)) problems.Add($"{name} must be at most {MaxSeconds} seconds, not {v}.");
        }
        void Bounded(float v, string name)
        {
            if (!(Math.Abs(v) <= MaxMagnitude)) problems.Add($"{name} must lie within -{MaxMagnitude} to {MaxMagnitude}, not {v}.");
        }
        void Fraction(float v, string name)
        {
            if (!(v >= 0f && v <= 1f)) problems.Add($"{name} must lie within 0..1, not {v}.");
        }
        Positive(c.streetTransitionTime, nameof(c.streetTransitionTime));
        Positive(c.cosmoTransitionTime, nameof(c.cosmoTransitionTime));
        Positive(c.finalMenuTime, nameof(c.finalMenuTime));
        Fraction(c.streetRotationTime, nameof(c.streetRotationTime));
        Fraction(c.finalZoom, nameof(c.finalZoom));
        // The two camera limits sit on opposite sides of 180, and 180 itself fails both: a maximum
        // of 40 with a minimum of 320 passes, a minimum of -40 does not.
        if (!(c.cameraMaxAngle < 180f)) problems.Add($"cameraMaxAngle must lie below 180, not {c.cameraMaxAngle}.");
        if (!(c.cameraMinAngle > 180f)) problems.Add($"cameraMinAngle must lie above 180, not {c.cameraMinAngle}.");
        Bounded(c.cameraRotationSpeed, nameof(c.cameraRotationSpeed));
        Bounded(c.streetUpDistance, nameof(c.streetUpDistance));
        Bounded(c.streetFinalAngle, nameof(c.streetFinalAngle));
        Bounded(c.cosmoStarCameraPosition, nameof(c.cosmoStarCameraPosition));
        Bounded(c.cosmoEndCameraPosition, nameof(c.cosmoEndCameraPosition));
        Bounded(c.finalZoomSpeed, nameof(c.finalZoomSpeed));
        if (c.streetSkyBox == null) problems.Add("streetSkyBox is missing.");
        if (c.cosmoSkyBox == null) problems.Add("cosmoSkyBox is missing.");
        return problems;
    }

    public static List<string> Check(LightConfigs c)
    {
        var problems = new List<string>();
        var r = c.rotationCosmo;
        // The three angles share one message, so a single bad or NaN component reports the whole
        // vector.
        if (!(Math.Abs(r.X) <= 3600f && Math.Abs(r.Y) <= 3600f && Math.Abs(r.Z) <= 3600f))
            problems.Add($"rotationCosmo must hold three angles within -3600 to 3600, not {r}.");
        if (!(c.intensityCosmo >= 0f && c.intensityCosmo <= MaxIntensity))
            problems.Add($"intensityCosmo must lie within 0 to {MaxIntensity}, not {c.intensityCosmo}.");
        return problems;
    }
}
