/*
 * Pins down the results of the vector and transform extension methods, including ties, empty input
 * and NaN in the closest-point search. The vector tests compare plain values, while the axis test
 * needs a loaded scene to get a Transform.
 */
using System.Numerics;
using Host.Headless;
using Host.SceneGraph;
using Template.Scripts.Utils;

namespace Whereabouts.Tests.Core;

public sealed class VectorExtensionMethodsTests
{
    /// <summary>
    /// Each row holds points, position and expected result. No points gives zero; (1,0,0) and
    /// (-1,0,0) tie at distance 1, so the first wins; a NaN distance compares false and is passed
    /// over; a point at float.MaxValue is not accepted as closer, leaving zero.
    /// </summary>
    public static TheoryData<Vector3[], Vector3, Vector3> ClosestCases => new()
    {
        { [], new Vector3(5, 5, 5), Vector3.Zero },
        { [new(1, 0, 0), new(-1, 0, 0)], Vector3.Zero, new Vector3(1, 0, 0) },
        { [new(9, 9, 9), new(2, 2, 2), new(2, 2, 2.5f)], new Vector3(2, 2, 2), new Vector3(2, 2, 2) },
        { [new(float.NaN, 0, 0), new(3, 0, 0)], Vector3.Zero, new Vector3(3, 0, 0) },
        { [new(float.MaxValue, 0, 0)], Vector3.Zero, Vector3.Zero },
    };

    [Theory]
    [MemberData(nameof(ClosestCases))]
    public void GetClosest_takes_the_first_strictly_closest_point(Vector3[] points, Vector3 position, Vector3 expected)
    {
        Assert.Equal(expected, position.GetClosest(points));
        Assert.Equal(expected, position.GetClosest(points.ToList()));
        // The Select result is a lazy sequence without an index or count, unlike the array and
        // list above.
        Assert.Equal(expected, position.GetClosest(points.Select(p => p)));
    }

    [Fact]
    public void Value_helpers_build_new_vectors_and_leave_the_argument_alone()
    {
        var v = new Vector3(1, 2, 3);
        Assert.Equal(new Vector3(1, 0, 3), v.AddY(-2));
        Assert.Equal(new Vector3(1, 2, 3), v);
        // Halfway per axis: (0+2)/2 = 1, (0+4)/2 = 2, (0-6)/2 = -3.
        Assert.Equal(new Vector3(1, 2, -3), new Vector3(0, 0, 0).GetMidPoint(new Vector3(2, 4, -6)));
        Assert.Equal(new Vector2(1, 2), v.ToVector2());
        Assert.Equal(new Vector3(1, 2, 5), new Vector2(1, 2).SetZ(5));
        Assert.Equal(new Vector2(1, 2).ToVector3(5), new Vector2(1, 2).SetZ(5));
        Assert.Equal(new Vector3(9, 2, 3), v.SetX(9));
        Assert.Equal(new Vector3(1, 2, 9), v.SetZ(9));
        Assert.Equal(new Vector3(2, 2, 4), v.AddX(1).AddZ(1));
        Assert.Equal(new Vector2(4, 3), new Vector2(3, 2).AddX(1).AddY(1));
        Assert.Equal(5f, new Vector3(0, 0, 0).GetDistanceTo(new Vector3(3, 4, 0)));
    }

    [Fact]
    public void Negated_axes_follow_the_object_rotation()
    {
        using var host = new HeadlessHost();
        Transform? t = null;
        host.Load("axes", scene => t = new SceneObject("t").Transform);
        t!.EulerAngles = new Vector3(0, 0, 180);

        var down = t.down();
        // Half a turn about Z carries (0,-1,0) to (0,1,0); rounding in the rotation calls for the
        // five-digit comparison.
        Assert.Equal(1f, down.Y, 5);
        Assert.Equal(-t.Right, t.left());
        Assert.Equal(-t.Forward, t.backward());
    }
}
