using Globe.Geodata;

namespace Globe.Surfaces;

/// <summary>
/// Splits triangle edges longer than <see cref="MaxEdgeDegrees"/> at their midpoints, so that no flat
/// triangle between sphere points sags below the ocean. The triangulation may leave a long thin
/// triangle between grid points (fine outlines do). Each edge is split by its own length alone, so
/// two triangles that share an edge split it alike and no crack opens.
/// </summary>
public static class LongEdgeSplitter
{
    /// <summary>
    /// A flat triangle with edges this long (degrees of latitude/longitude) stays within 0.002 of the
    /// sphere of radius 0.5, above the ocean under the land.
    /// </summary>
    public const double MaxEdgeDegrees = 8;

    /// <summary>Appends the triangle (a, b, c), split where its edges are long, to <paramref name="into"/>.</summary>
    public static void Add(Vector2d a, Vector2d b, Vector2d c, List<Vector2d> into)
    {
        var ab = IsLong(a, b);
        var bc = IsLong(b, c);
        var ca = IsLong(c, a);
        if (!ab && !bc && !ca)
        {
            into.Add(a);
            into.Add(b);
            into.Add(c);
            return;
        }
        // Rotate so that the long edges come first in the order ab, bc, ca.
        if (!ab && bc) { Add(b, c, a, into); return; }
        if (!ab && !bc) { Add(c, a, b, into); return; }
        if (ab && !bc && ca) { Add(c, a, b, into); return; }
        var mab = Mid(a, b);
        if (!bc)
        {
            Add(a, mab, c, into);
            Add(mab, b, c, into);
            return;
        }
        var mbc = Mid(b, c);
        if (!ca)
        {
            Add(a, mab, c, into);
            Add(mab, b, mbc, into);
            Add(mab, mbc, c, into);
            return;
        }
        var mca = Mid(c, a);
        Add(a, mab, mca, into);
        Add(mab, b, mbc, into);
        Add(mca, mbc, c, into);
        Add(mab, mbc, mca, into);
    }

    private static bool IsLong(Vector2d p, Vector2d q)
    {
        var dx = p.X - q.X;
        var dy = p.Y - q.Y;
        return dx * dx + dy * dy > MaxEdgeDegrees * MaxEdgeDegrees;
    }

    private static Vector2d Mid(Vector2d p, Vector2d q) => new((p.X + q.X) / 2, (p.Y + q.Y) / 2);
}
