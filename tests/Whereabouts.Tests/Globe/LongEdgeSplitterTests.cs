using Globe.Geodata;
using Globe.Surfaces;

namespace Whereabouts.Tests.Globe;

public class LongEdgeSplitterTests
{
    [Theory]
    [InlineData(0, 0, 5, 0, 0, 5, 1)]        // short edges stay
    [InlineData(0, 0, 0, 12, -1, 6, 2)]      // one long edge: two triangles
    [InlineData(0, 0, 0, 10, -6, 10, 3)]     // two long edges: three
    [InlineData(0, 0, 0, 12, -10.4, 6, 4)]   // three long edges: four
    [InlineData(0, 0, 0, 40, -3, 20, 32)]    // a sliver: split until every edge is short
    public void Splits_only_long_edges_and_keeps_the_area(double ax, double ay, double bx, double by, double cx, double cy, int count)
    {
        var into = new List<Vector2d>();
        LongEdgeSplitter.Add(new(ax, ay), new(bx, by), new(cx, cy), into);
        Assert.Equal(count, into.Count / 3);
        Assert.Equal(Area(new(ax, ay), new(bx, by), new(cx, cy)), Enumerable.Range(0, into.Count / 3)
            .Sum(t => Area(into[t * 3], into[t * 3 + 1], into[t * 3 + 2])), 9);
        for (var t = 0; t < into.Count; t += 3)
        {
            Assert.True(Area(into[t], into[t + 1], into[t + 2]) > 0, "winding kept");
            for (var k = 0; k < 3; k++)
            {
                var (p, q) = (into[t + k], into[t + (k + 1) % 3]);
                Assert.True(Math.Sqrt((p.X - q.X) * (p.X - q.X) + (p.Y - q.Y) * (p.Y - q.Y)) <= LongEdgeSplitter.MaxEdgeDegrees);
            }
        }
    }

    [Fact]
    public void Two_triangles_sharing_a_long_edge_split_it_at_the_same_points()
    {
        var left = new List<Vector2d>();
        var right = new List<Vector2d>();
        LongEdgeSplitter.Add(new(0, 0), new(0, 30), new(2, 15), left);   // thin: only the shared edge is long
        LongEdgeSplitter.Add(new(0, 30), new(0, 0), new(-20, 15), right); // wide: all edges long
        bool OnSharedEdge(Vector2d p) => p.X == 0;
        Assert.Equal(left.Where(OnSharedEdge).Select(p => p.Y).Distinct().Order(),
            right.Where(OnSharedEdge).Select(p => p.Y).Distinct().Order());
    }

    // Positive for (a, b, c) counter-clockwise in the (x, y) plane.
    private static double Area(Vector2d a, Vector2d b, Vector2d c) => ((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2;
}
