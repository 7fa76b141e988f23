using System.Numerics;

namespace TestSupport;

/// <summary>The point set the region search is measured on in the bench and checked on in the tests.</summary>
public static class SpherePoints
{
    /// <summary>Points spread evenly over the sphere of radius 0.5 (a Fibonacci lattice), turned by a seeded angle.</summary>
    public static Vector3[] Even(int count, int seed)
    {
        var points = new Vector3[count];
        var turn = new Random(seed).NextDouble() * 2 * Math.PI;
        var golden = Math.PI * (3 - Math.Sqrt(5));
        for (var i = 0; i < count; i++)
        {
            var y = 1 - (i + 0.5) * 2 / count;
            var radius = Math.Sqrt(1 - y * y);
            var a = turn + golden * i;
            points[i] = new Vector3((float)(radius * Math.Cos(a) * 0.5), (float)(y * 0.5), (float)(radius * Math.Sin(a) * 0.5));
        }
        return points;
    }
}
