namespace Globe.Geodata;

/// <summary>
/// The running answer of an outline search: the region of the nearest edge, or, in the smallest
/// mode, the smallest region with an edge within the limit (equal areas: the earlier in the walk).
/// </summary>
internal struct NearestEdges(double limit, bool smallest)
{
    /// <summary>Squared chord beyond which edges are not offered.</summary>
    public double Limit = limit;
    public int Country = -1;
    public int Region = -1;
    private readonly bool _smallest = smallest;
    private double _best = double.MaxValue;
    private int _rank;

    public void Offer(int c, int r, double chordSquared, OutlineDistanceIndex index)
    {
        if (!_smallest)
        {
            if (Country >= 0 && chordSquared >= _best) return;
            (Country, Region, _best, Limit) = (c, r, chordSquared, chordSquared);
            return;
        }
        var area = index.RegionArea[c][r];
        var rank = index.WalkRank[c][r];
        if (Country >= 0 && (area > _best || (area == _best && rank >= _rank))) return;
        (Country, Region, _best, _rank) = (c, r, area, rank);
    }
}
