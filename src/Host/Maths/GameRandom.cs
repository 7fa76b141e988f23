using System.Numerics;

namespace Host.Maths;

/// <summary>The host's random generator, one per process; tests seed it to get a fixed sequence.</summary>
public static class GameRandom
{
    private static Random _random = new();

    /// <summary>Restarts the generator from a seed, for a repeatable sequence.</summary>
    public static void InitState(int seed) => _random = new Random(seed);

    /// <summary>An integer from min up to but not including max; min when the range is empty.</summary>
    public static int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    /// <summary>A float from min to max, both included.</summary>
    public static float Range(float min, float max) => min + (max - min) * (float)_random.NextDouble();

    /// <summary>A float from 0 up to but not including 1.</summary>
    public static float Value => (float)_random.NextDouble();

    /// <summary>A uniformly distributed point on the sphere of radius 1.</summary>
    public static Vector3 OnUnitSphere
    {
        get
        {
            // Uniform in z and in the angle about z gives a uniform point on the sphere.
            var z = 2f * (float)_random.NextDouble() - 1f;
            var a = 2f * MathF.PI * (float)_random.NextDouble();
            var r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
            return new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), z);
        }
    }
}
