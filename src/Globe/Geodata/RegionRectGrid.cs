using System.Numerics;
using Host.Maths;

namespace Globe.Geodata;

/// <summary>
/// The search walk (countries from the smallest main region up, then their regions) laid out flat,
/// with a grid over the map plane that lists, per cell and in walk order, the walk entries whose
/// rectangle meets the cell. A point's cell therefore yields the same candidates, in the same order,
/// as the full walk.
/// </summary>
internal sealed class RegionRectGrid
{
    private const int Columns = 100;
    private const int Rows = 50;
    private const float CellsPerUnit = 0.5f;

    public readonly int[] WalkCountry;
    public readonly int[] WalkRegion;
    public readonly Rect[] WalkRect;
    private readonly int[] _cellStart = new int[Columns * Rows + 1];
    private readonly int[] _cellEntries;

    public RegionRectGrid(Country[] countries, int[] walkOrder, float minSize)
    {
        var count = 0;
        foreach (var c in walkOrder) count += countries[c].regions.Count;
        WalkCountry = new int[count];
        WalkRegion = new int[count];
        WalkRect = new Rect[count];
        var w = 0;
        foreach (var c in walkOrder)
            for (var r = 0; r < countries[c].regions.Count; r++, w++)
            {
                WalkCountry[w] = c;
                WalkRegion[w] = r;
                WalkRect[w] = SearchRect.Of(countries[c].regions[r], minSize);
            }

        ForEachCell((cell, _) => _cellStart[cell + 1]++);
        for (var i = 0; i < Columns * Rows; i++) _cellStart[i + 1] += _cellStart[i];
        _cellEntries = new int[_cellStart[^1]];
        var fill = (int[])_cellStart.Clone();
        ForEachCell((cell, entry) => _cellEntries[fill[cell]++] = entry);
    }

    private void ForEachCell(Action<int, int> visit)
    {
        for (var w = 0; w < WalkRect.Length; w++)
        {
            var rect = WalkRect[w];
            for (var y = Row(rect.Y); y <= Row(rect.YMax); y++)
                for (var x = Column(rect.X); x <= Column(rect.XMax); x++)
                    visit(y * Columns + x, w);
        }
    }

    /// <summary>The walk positions to test for a map-plane point, ascending.</summary>
    public ReadOnlySpan<int> EntriesAt(Vector2 b)
    {
        var cell = Row(b.Y) * Columns + Column(b.X);
        return _cellEntries.AsSpan(_cellStart[cell], _cellStart[cell + 1] - _cellStart[cell]);
    }

    // Monotonic in the coordinate, so a point inside a rectangle falls in one of its cells.
    private static int Column(float x) => Math.Clamp((int)MathF.Floor((x + 100f) * CellsPerUnit), 0, Columns - 1);

    private static int Row(float y) => Math.Clamp((int)MathF.Floor((y + 50f) * CellsPerUnit), 0, Rows - 1);
}
