/*
 * Fails the running test when two values lie further apart than a tolerance; a difference equal to
 * the tolerance passes.
 */
using System.Numerics;

namespace TestSupport;

/// <summary>Float comparisons with a tolerance, for hand-computed geometry.</summary>
public static class Near
{
    public static void Equal(float expected, float actual, float tolerance = 1e-4f)
    {
        if (MathF.Abs(expected - actual) > tolerance)
            Assert.Fail($"Expected {expected}, got {actual} (tolerance {tolerance}).");
    }

    /// <summary>
    /// The tolerance bounds the distance, not each component: 0.00008 off on both axes is about
    /// 0.00011 and fails.
    /// </summary>
    public static void Equal(Vector2 expected, Vector2 actual, float tolerance = 1e-4f)
    {
        if (Vector2.Distance(expected, actual) > tolerance)
            Assert.Fail($"Expected {expected}, got {actual} (tolerance {tolerance}).");
    }

    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
    {
        if (Vector3.Distance(expected, actual) > tolerance)
            Assert.Fail($"Expected {expected}, got {actual} (tolerance {tolerance}).");
    }

    /// <summary>Two rotations are the same turn (q and −q included).</summary>
    public static void SameRotation(Quaternion expected, Quaternion actual, float tolerance = 1e-4f)
    {
        // For unit quaternions the dot product is the cosine of half the angle between them, so
        // 1e-4 allows a turn of about 1.6 degrees. Abs makes q and −q equal.
        if (1f - MathF.Abs(Quaternion.Dot(expected, actual)) > tolerance)
            Assert.Fail($"Expected rotation {expected}, got {actual}.");
    }
}
