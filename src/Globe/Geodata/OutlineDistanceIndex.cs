namespace Globe.Geodata;

/// <summary>
/// Every outline edge as a great-circle arc between unit vectors, bucketed into a latitude/longitude
/// grid, for the nearest outline to a point. Distances are compared as squared chords of the unit
/// sphere, which grow with the arc and keep their precision for short distances.
/// </summary>
internal sealed class OutlineDistanceIndex
{
    public const double EarthRadiusKm = 6371.0088;

    private const double CellDegrees = 0.5;
    private const int Columns = (int)(360 / CellDegrees);
    private const int Rows = (int)(180 / CellDegrees);
    // An arc bulges off the straight line between its ends in latitude/longitude; edges are indexed
    // in pieces this long, each box grown by the pad, which covers the bulge of such a piece.
    private const double PieceDegrees = 0.5;
    private const double PadDegrees = 0.02;
    private const double Deg2Rad = Math.PI / 180;

    private readonly double[] _arcs; // per edge: a, b, normal (unit) as 9 doubles
    private readonly int[] _edgeCountry;
    private readonly int[] _edgeRegion;
    private readonly int[] _cellStart = new int[Columns * Rows + 1];
    private readonly int[] _cellEdges;

    public OutlineDistanceIndex(Country[] countries, int[] walkOrder)
    {
        Countries = countries;
        ExactGrid = new RegionRectGrid(countries, walkOrder, 0f);
        RegionArea = Array.ConvertAll(countries, c => c.regions.Select(r => Area(r.latlon)).ToArray());
        WalkRank = Array.ConvertAll(countries, c => new int[c.regions.Count]);
        for (var w = 0; w < ExactGrid.WalkCountry.Length; w++) WalkRank[ExactGrid.WalkCountry[w]][ExactGrid.WalkRegion[w]] = w;

        var edges = new List<(int C, int R, Vector2d A, Vector2d B)>();
        for (var c = 0; c < countries.Length; c++)
            foreach (var region in countries[c].regions)
            {
                var ll = region.latlon;
                for (int i = 0, j = ll.Length - 1; i < ll.Length; j = i++) edges.Add((c, region.regionIndex, ll[j], ll[i]));
            }
        _arcs = new double[edges.Count * 9];
        _edgeCountry = new int[edges.Count];
        _edgeRegion = new int[edges.Count];
        var cells = new List<(int Cell, int Edge)>();
        var seen = new HashSet<int>();
        for (var e = 0; e < edges.Count; e++)
        {
            var (c, r, a, b) = edges[e];
            _edgeCountry[e] = c;
            _edgeRegion[e] = r;
            var ua = Unit(a.X, a.Y);
            var ub = Unit(b.X, b.Y);
            var n = Normalize(Cross(ua, ub));
            var o = e * 9;
            (_arcs[o], _arcs[o + 1], _arcs[o + 2]) = ua;
            (_arcs[o + 3], _arcs[o + 4], _arcs[o + 5]) = ub;
            (_arcs[o + 6], _arcs[o + 7], _arcs[o + 8]) = n;

            seen.Clear();
            var pieces = Math.Max(1, (int)Math.Ceiling(Math.Max(Math.Abs(b.X - a.X), Math.Abs(b.Y - a.Y)) / PieceDegrees));
            for (var k = 0; k < pieces; k++)
            {
                var p = Lerp(a, b, (double)k / pieces);
                var q = Lerp(a, b, (double)(k + 1) / pieces);
                ForEachCell(Math.Min(p.X, q.X) - PadDegrees, Math.Max(p.X, q.X) + PadDegrees,
                    Math.Min(p.Y, q.Y) - PadDegrees, Math.Max(p.Y, q.Y) + PadDegrees, cell =>
                    {
                        if (seen.Add(cell)) cells.Add((cell, e));
                    });
            }
        }
        foreach (var (cell, _) in cells) _cellStart[cell + 1]++;
        for (var i = 0; i < Columns * Rows; i++) _cellStart[i + 1] += _cellStart[i];
        _cellEdges = new int[cells.Count];
        var fill = (int[])_cellStart.Clone();
        foreach (var (cell, edge) in cells) _cellEdges[fill[cell]++] = edge;
    }

    /// <summary>The countries the index was built from; a new read builds a new index.</summary>
    public Country[] Countries { get; }

    /// <summary>The exact search's walk, whatever the highlight's enlarged rectangles are.</summary>
    public RegionRectGrid ExactGrid { get; }

    /// <summary>Each region's area, proportional to square kilometres (plate carrée area times the cosine of its latitude).</summary>
    public double[][] RegionArea { get; }

    /// <summary>Each region's place in the exact walk (smallest countries first); settles equal areas.</summary>
    public int[][] WalkRank { get; }

    /// <summary>The squared chord of the unit sphere for an arc of this many radians.</summary>
    public static double ChordSquared(double radians)
    {
        var s = Math.Sin(Math.Min(radians, Math.PI) / 2);
        return 4 * s * s;
    }

    /// <summary>
    /// Offers to <paramref name="result"/> every edge of the cells that hold the cap of the given
    /// angle around the unit vector p and that comes within its limit (an edge may come twice).
    /// </summary>
    public void Nearest(double px, double py, double pz, double lat, double lon, double radians,
        ref NearestEdges result)
    {
        var degrees = radians / Deg2Rad;
        var south = lat - degrees;
        var north = lat + degrees;
        var r0 = Row(south);
        var r1 = Row(north);
        int c0, c1;
        if (south <= -90 || north >= 90)
        {
            (c0, c1) = (0, Columns - 1);
        }
        else
        {
            var cosFar = Math.Cos(Math.Max(Math.Abs(south), Math.Abs(north)) * Deg2Rad);
            var ratio = Math.Sin(radians) / cosFar;
            if (ratio >= 1 || radians >= Math.PI / 2) (c0, c1) = (0, Columns - 1);
            else
            {
                var halfWidth = Math.Asin(ratio) / Deg2Rad;
                c0 = (int)Math.Floor((lon - halfWidth + 180) / CellDegrees);
                c1 = (int)Math.Floor((lon + halfWidth + 180) / CellDegrees);
                if (c1 - c0 >= Columns - 1) (c0, c1) = (0, Columns - 1);
            }
        }
        var arcs = _arcs;
        for (var row = r0; row <= r1; row++)
            for (var col = c0; col <= c1; col++)
            {
                var cell = row * Columns + ((col % Columns) + Columns) % Columns;
                for (int k = _cellStart[cell], end = _cellStart[cell + 1]; k < end; k++)
                {
                    var e = _cellEdges[k];
                    var d = ChordSquaredToArc(arcs, e * 9, px, py, pz);
                    if (d <= result.Limit) result.Offer(_edgeCountry[e], _edgeRegion[e], d, this);
                }
            }
    }

    /// <summary>The unit vector of a latitude/longitude in the globe's axes (as <see cref="GeoMath.GetSpherePointFromLatLon2(double, double)"/>).</summary>
    public static (double X, double Y, double Z) Unit(double lat, double lon)
    {
        var phi = lat * Deg2Rad;
        var theta = (lon + 90.0) * Deg2Rad;
        var cosPhi = Math.Cos(phi);
        return (cosPhi * Math.Cos(theta), Math.Sin(phi), cosPhi * Math.Sin(theta));
    }

    private static double ChordSquaredToArc(double[] arcs, int o, double px, double py, double pz)
    {
        double ax = arcs[o], ay = arcs[o + 1], az = arcs[o + 2];
        double bx = arcs[o + 3], by = arcs[o + 4], bz = arcs[o + 5];
        double nx = arcs[o + 6], ny = arcs[o + 7], nz = arcs[o + 8];
        // The nearest point of the great circle lies between the ends when p is on the inner side of
        // both end planes: (a × p)·n ≥ 0 and (p × b)·n ≥ 0.
        var sideA = nx * (ay * pz - az * py) + ny * (az * px - ax * pz) + nz * (ax * py - ay * px);
        var sideB = nx * (py * bz - pz * by) + ny * (pz * bx - px * bz) + nz * (px * by - py * bx);
        if (sideA >= 0 && sideB >= 0)
        {
            var s = px * nx + py * ny + pz * nz; // sine of the distance to the great circle
            var s2 = s * s;
            return 2 * s2 / (1 + Math.Sqrt(Math.Max(0, 1 - s2)));
        }
        double dax = px - ax, day = py - ay, daz = pz - az;
        double dbx = px - bx, dby = py - by, dbz = pz - bz;
        return Math.Min(dax * dax + day * day + daz * daz, dbx * dbx + dby * dby + dbz * dbz);
    }

    private static void ForEachCell(double south, double north, double west, double east, Action<int> visit)
    {
        var c0 = (int)Math.Floor((west + 180) / CellDegrees);
        var c1 = (int)Math.Floor((east + 180) / CellDegrees);
        for (var row = Row(south); row <= Row(north); row++)
            for (var col = c0; col <= c1; col++)
                visit(row * Columns + ((col % Columns) + Columns) % Columns);
    }

    private static int Row(double lat) => Math.Clamp((int)Math.Floor((lat + 90) / CellDegrees), 0, Rows - 1);

    private static Vector2d Lerp(Vector2d a, Vector2d b, double t) => new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t);

    private static (double X, double Y, double Z) Cross((double X, double Y, double Z) a, (double X, double Y, double Z) b) =>
        (a.Y * b.Z - a.Z * b.Y, a.Z * b.X - a.X * b.Z, a.X * b.Y - a.Y * b.X);

    private static (double X, double Y, double Z) Normalize((double X, double Y, double Z) v)
    {
        var l = Math.Sqrt(v.X * v.X + v.Y * v.Y + v.Z * v.Z);
        return l > 0 ? (v.X / l, v.Y / l, v.Z / l) : (0, 0, 0);
    }

    private static double Area(Vector2d[] ll)
    {
        double sum = 0, lat = 0;
        for (int i = 0, j = ll.Length - 1; i < ll.Length; j = i++)
        {
            sum += (ll[j].Y - ll[i].Y) * (ll[j].X + ll[i].X);
            lat += ll[i].X;
        }
        return Math.Abs(sum) / 2 * Math.Cos(lat / ll.Length * Deg2Rad);
    }
}
