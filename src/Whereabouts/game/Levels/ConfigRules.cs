/*
 * Checks the shared level configs while LevelFiles loads them. Check gathers every broken rule
 * instead of stopping at the first, and the loader joins the messages into one exception, so an
 * empty list is what lets loading go on.
 */
using _Project.Scripts.SObjects;

namespace _Project.Scripts.Levels;

/// <summary>The authored values the level flow relies on; each broken rule is one message.</summary>
public static class ConfigRules
{
    public static List<string> Check(LevelConfigs c)
    {
        var problems = new List<string>();
        void Positive(float v, string name)
        {
            // Negated rather than written as v <= 0 so that NaN, which fails every comparison, is
            // reported too.
            if (!(v > 0f)) problems.Add($"{name} must be a positive number of seconds, not {v}.");
        }
        void Fraction(float v, string name)
        {
            // Both ends are allowed: 0 and 1 pass, 1.2 is reported.
            if (!(v >= 0f && v <= 1f)) problems.Add($"{name} must lie within 0..1, not {v}.");
        }
        Positive(c.streetTransitionTime, nameof(c.streetTransitionTime));
        Positive(c.cosmoTransitionTime, nameof(c.cosmoTransitionTime));
        Positive(c.finalMenuTime, nameof(c.finalMenuTime));
        Fraction(c.streetRotationTime, nameof(c.streetRotationTime));
        Fraction(c.finalZoom, nameof(c.finalZoom));
        // The two angle limits lie on opposite sides of 180, which itself fails both: 60 and 300
        // pass.
        if (!(c.cameraMaxAngle < 180f)) problems.Add($"cameraMaxAngle must lie below 180, not {c.cameraMaxAngle}.");
        if (!(c.cameraMinAngle > 180f)) problems.Add($"cameraMinAngle must lie above 180, not {c.cameraMinAngle}.");
        if (c.streetSkyBox == null) problems.Add("streetSkyBox is missing.");
        if (c.cosmoSkyBox == null) problems.Add("cosmoSkyBox is missing.");
        return problems;
    }
}
