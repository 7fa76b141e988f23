using Host.Maths;

namespace Globe.Geodata;

internal static class SearchRect
{
    /// <summary>The region's map-plane rectangle, grown about its centre to at least minSize on each side.</summary>
    public static Rect Of(Region region, float minSize)
    {
        var r = region.rect2D;
        if (r.Width >= minSize && r.Height >= minSize) return r;
        var w = MathF.Max(minSize, r.Width);
        var h = MathF.Max(minSize, r.Height);
        var c = r.Center;
        return new Rect(c.X - w * 0.5f, c.Y - h * 0.5f, w, h);
    }
}
