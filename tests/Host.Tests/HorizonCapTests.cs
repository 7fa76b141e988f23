using System.Numerics;
using Host.Rendering;

namespace Host.Tests;

public sealed class HorizonCapTests
{
    // A patch of a sphere of radius 0.5 around +X, some points a little above it (borders over land).
    private static Vector3[] Patch(float halfAngleDegrees, float lift)
    {
        var points = new List<Vector3>();
        for (var a = 0; a <= 4; a++)
            for (var b = 0; b < 8; b++)
            {
                var polar = halfAngleDegrees * a / 4f * MathF.PI / 180f;
                var around = b * MathF.PI / 4f;
                var dir = new Vector3(MathF.Cos(polar), MathF.Sin(polar) * MathF.Cos(around), MathF.Sin(polar) * MathF.Sin(around));
                points.Add(dir * (0.5f + (b % 2) * lift));
            }
        return points.ToArray();
    }

    // The line of sight to the point, short of the point itself, dips into the ball of this radius.
    private static bool Occluded(Vector3 eye, Vector3 p, float radius)
    {
        double ex = eye.X, ey = eye.Y, ez = eye.Z, dx = p.X - ex, dy = p.Y - ey, dz = p.Z - ez;
        var t = Math.Clamp(-(ex * dx + ey * dy + ez * dz) / (dx * dx + dy * dy + dz * dz), 0.0, 1.0 - 1e-6);
        double cx = ex + t * dx, cy = ey + t * dy, cz = ez + t * dz;
        return Math.Sqrt(cx * cx + cy * cy + cz * cz) < radius;
    }

    [Theory]
    [InlineData(5f, 0f)]
    [InlineData(20f, 0f)]
    [InlineData(20f, 0.01f)]
    [InlineData(60f, 0.002f)]
    public void A_cap_is_hidden_only_where_the_sphere_under_it_hides_every_point(float halfAngle, float lift)
    {
        var points = Patch(halfAngle, lift);
        var cap = HorizonCap.FromPoints(points)!.Value;
        var hidden = 0;
        foreach (var distance in (float[])[0.51f, 0.8f, 1.5f, 4f, 40f])
            for (var k = 0; k < 72; k++)
            {
                var angle = k * MathF.PI / 36f;
                var eye = distance * new Vector3(MathF.Cos(angle), MathF.Sin(angle) * 0.6f, MathF.Sin(angle) * 0.8f);
                if (!cap.HiddenFrom(eye)) continue;
                hidden++;
                foreach (var p in points) Assert.True(Occluded(eye, p, cap.MinRadius), $"{p} is in sight of {eye} but the cap was left out");
            }
        // Seen from the far side the patch goes, and the test above is not empty.
        Assert.True(cap.HiddenFrom(new Vector3(-3f, 0f, 0f)));
        Assert.True(hidden > 30, $"only {hidden} eyes left the patch out");
    }

    [Fact]
    public void The_cap_hugs_its_points_and_an_eye_inside_or_in_front_always_sees_it()
    {
        var cap = HorizonCap.FromPoints(Patch(10f, 0f))!.Value;
        Assert.Equal(1f, cap.Axis.X, 4);
        Assert.Equal(10f * MathF.PI / 180f, cap.HalfAngle, 3);
        Assert.Equal(0.5f, cap.MinRadius, 4);
        Assert.False(cap.HiddenFrom(new Vector3(2f, 0f, 0f)));
        Assert.False(cap.HiddenFrom(new Vector3(-0.1f, 0f, 0f)));
        // Points all round the sphere cancel out: no cap, so never left out.
        Assert.Null(HorizonCap.FromPoints([new Vector3(0.5f, 0, 0), new Vector3(-0.5f, 0, 0)]));
        Assert.Null(HorizonCap.FromPoints([]));
    }
}
