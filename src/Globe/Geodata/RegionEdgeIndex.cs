namespace Globe.Geodata;

/// <summary>
/// The outline's edges bucketed into longitude stripes. The even–odd test only flips on edges whose
/// longitude range holds the point, so testing the point's stripe gives the full test's answer.
/// </summary>
internal sealed class RegionEdgeIndex
{
    private const int EdgesPerStripe = 3;
    private const int MaxStripes = 512;

    private readonly OutlineEdge[] _edges;
    private readonly int[] _stripeStart;
    private readonly double _minY;
    private readonly double _maxY;
    private readonly double _stripesPerDegree;

    public RegionEdgeIndex(Vector2d[] latlon)
    {
        _minY = double.MaxValue;
        _maxY = double.MinValue;
        foreach (var p in latlon)
        {
            _minY = Math.Min(_minY, p.Y);
            _maxY = Math.Max(_maxY, p.Y);
        }
        var stripes = Math.Clamp(latlon.Length / EdgesPerStripe, 1, MaxStripes);
        _stripesPerDegree = _maxY > _minY ? stripes / (_maxY - _minY) : 0;
        _stripeStart = new int[stripes + 1];

        var crossing = new List<(OutlineEdge Edge, int First, int Last)>(latlon.Length);
        for (int i = 0, j = latlon.Length - 1; i < latlon.Length; j = i++)
        {
            var (pi, pj) = (latlon[i], latlon[j]);
            if (pi.Y == pj.Y) continue; // a horizontal edge never flips the test
            var first = Stripe(Math.Min(pi.Y, pj.Y));
            var last = Stripe(Math.Max(pi.Y, pj.Y));
            crossing.Add((new OutlineEdge(pi.X, pi.Y, pj.X, pj.Y), first, last));
            for (var s = first; s <= last; s++) _stripeStart[s + 1]++;
        }
        for (var s = 0; s < stripes; s++) _stripeStart[s + 1] += _stripeStart[s];

        _edges = new OutlineEdge[_stripeStart[stripes]];
        var fill = (int[])_stripeStart.Clone();
        foreach (var (edge, first, last) in crossing)
            for (var s = first; s <= last; s++) _edges[fill[s]++] = edge;
    }

    /// <summary>Same answer as <see cref="GeoMath.ContainsPoint2D"/> on the outline.</summary>
    public bool Contains(double x, double y)
    {
        if (!(y >= _minY && y < _maxY)) return false;
        var s = Stripe(y);
        var inside = false;
        var edges = _edges;
        for (int k = _stripeStart[s], end = _stripeStart[s + 1]; k < end; k++)
        {
            ref readonly var e = ref edges[k];
            if (e.Yi > y != e.Yj > y && x < (e.Xj - e.Xi) * (y - e.Yi) / (e.Yj - e.Yi) + e.Xi)
                inside = !inside;
        }
        return inside;
    }

    // Monotonic in y, so an edge spanning y always lands in y's stripe.
    private int Stripe(double y) => Math.Clamp((int)((y - _minY) * _stripesPerDegree), 0, _stripeStart.Length - 2);
}
