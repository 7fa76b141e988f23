/*
 * Gives tests float comparisons that fail with both values in the message. Vectors are compared by
 * the distance between them, not component by component, and a difference equal to the tolerance
 * still passes.
 */
using System.Numerics;

namespace Whereabouts.Tests.Utils;

/// <summary>Float comparisons with a tolerance.</summary>
public static class Approx
{
    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
    {
        if (Vector3.Distance(expected, actual) > tolerance)
            Assert.Fail($"Expected {expected}, got {actual} (tolerance {tolerance}).");
    }

    public static void Equal(Vector2 expected, Vector2 actual, float tolerance = 1e-4f)
    {
        if (Vector2.Distance(expected, actual) > tolerance)
            Assert.Fail($"Expected {expected}, got {actual} (tolerance {tolerance}).");
    }

    /// <summary>
    /// The absolute dot product treats q and -q as equal, since both describe the same rotation.
    /// Both inputs must be unit quaternions.
    /// </summary>
    public static void SameRotation(Quaternion expected, Quaternion actual, float tolerance = 1e-4f)
    {
        if (1f - MathF.Abs(Quaternion.Dot(expected, actual)) > tolerance)
            Assert.Fail($"Expected rotation {expected}, got {actual}.");
    }
}
