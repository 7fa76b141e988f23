using Globe.Geodata;

namespace Whereabouts.Tests.Globe;

public class ContainsPoint2DTests
{
    // Latitude 0..10 by longitude 0..10; the edges at longitude 0 and 10 are the test's horizontal
    // edges (Y is the longitude).
    private static readonly Vector2d[] Square = [new(0, 0), new(10, 0), new(10, 10), new(0, 10)];

    // The same square with repeated consecutive points.
    private static readonly Vector2d[] SquareWithRepeats =
        [new(0, 0), new(0, 0), new(10, 0), new(10, 10), new(10, 10), new(10, 10), new(0, 10), new(0, 10)];

    public static TheoryData<double, double, bool> Points => new()
    {
        { 5, 5, true },
        { -1, 5, false },
        { 11, 5, false },
        { 5, -1, false },
        // The strict "greater than" makes each edge's span half-open: a point on the horizontal edge
        // at the lower longitude is inside, one on the edge at the upper longitude is outside.
        { 5, 0, true },
        { 5, 10, false },
        { 0.000001, 5, true },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void Even_odd_rule_on_a_square(double x, double y, bool inside)
    {
        Assert.Equal(inside, GeoMath.ContainsPoint2D(Square, x, y));
        Assert.Equal(inside, GeoMath.ContainsPoint2D(SquareWithRepeats, x, y));
    }

    [Fact]
    public void Point_on_the_upper_side_of_a_horizontal_edge_is_outside()
    {
        // A step outline: the edge at Y = 5 from X = 5 to X = 10 is horizontal.
        Vector2d[] step = [new(0, 0), new(10, 0), new(10, 5), new(5, 5), new(5, 10), new(0, 10)];
        Assert.True(GeoMath.ContainsPoint2D(step, 7, 4.999));
        Assert.False(GeoMath.ContainsPoint2D(step, 7, 5));
        Assert.True(GeoMath.ContainsPoint2D(step, 3, 5));
    }

    [Fact]
    public void Empty_outline_contains_nothing() => Assert.False(GeoMath.ContainsPoint2D([], 0, 0));
}
