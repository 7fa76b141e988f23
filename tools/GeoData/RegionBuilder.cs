using NetTopologySuite.Geometries;
using NetTopologySuite.Geometries.Utilities;
using NetTopologySuite.Operation.Overlay;
using NetTopologySuite.Operation.OverlayNG;

namespace GeoData;

/// <summary>
/// Turns a country's source rings into simple outlines of the plain latitude/longitude plane: rings
/// are repaired, cut at the 180° meridian, and a ring that circles the pole is closed along it.
/// </summary>
internal static class RegionBuilder
{
    /// <summary>Coordinates are snapped to this grid (1e-4°, finer than the source's quantization).</summary>
    private static readonly PrecisionModel Grid = new(1e4);
    private static readonly GeometryFactory Factory = new(Grid);

    /// <summary>
    /// Latitude of the line that closes a ring around the pole. At exactly ±90° every point is the
    /// same sphere point and the reader would fold the closing line away.
    /// </summary>
    public const double PoleLatitude = -89.9;
    private const double PoleStep = 10;

    /// <summary>
    /// A part smaller than this (square degrees) and thinner than <see cref="SliverRoundness"/> is a
    /// sliver left by repairing a self-crossing ring. Small real islands and microstates are round
    /// enough to stay.
    /// </summary>
    private const double SliverArea = 0.01;

    /// <summary>4π·area/perimeter²: 1 for a circle, about 0.1 for a 1:30 strip; slivers are far below.</summary>
    private const double SliverRoundness = 0.05;

    public static List<List<(double Lat, double Lon)>> Build(string country, List<List<(double Lon, double Lat)>> rings)
    {
        Geometry? all = null;
        foreach (var ring in rings)
        {
            var piece = WrapIntoWorld(Unwrapped(ring));
            all = all == null ? piece : OverlayNG.Overlay(all, piece, SpatialFunction.Union, Grid);
        }
        var result = new List<List<(double Lat, double Lon)>>();
        if (all == null) return result;
        for (var i = 0; i < all.NumGeometries; i++)
        {
            if (all.GetGeometryN(i) is not Polygon polygon) continue;
            if (polygon.Area < SliverArea && 4 * Math.PI * polygon.Area / (polygon.Length * polygon.Length) < SliverRoundness)
            {
                Console.WriteLine($"  {country}: dropped a sliver of {polygon.Area:F4} square degrees");
                continue;
            }
            var coords = polygon.ExteriorRing.Coordinates;
            var outline = Densified(coords.Take(coords.Length - 1).Select(c => (Lat: c.Y, Lon: c.X)).ToList());
            var cleaned = RingCleaner.Clean(outline);
            if (cleaned.Count < 3)
            {
                Console.WriteLine($"  {country}: dropped a ring of {cleaned.Count} distinct points");
                continue;
            }
            result.Add(cleaned);
        }
        return result;
    }

    /// <summary>The ring with continuous longitudes (they may leave −180..180), repaired into valid polygons.</summary>
    private static Geometry Unwrapped(List<(double Lon, double Lat)> ring)
    {
        var coords = new List<Coordinate>();
        var lon = ring[0].Lon;
        coords.Add(new Coordinate(lon, ring[0].Lat));
        for (var i = 1; i < ring.Count; i++)
        {
            lon += Wrap(ring[i].Lon - ring[i - 1].Lon);
            coords.Add(new Coordinate(lon, ring[i].Lat));
        }
        var turn = lon + Wrap(ring[0].Lon - ring[^1].Lon) - ring[0].Lon;
        if (Math.Abs(turn) > 180)
        {
            // The ring goes once around the pole: close it along the pole's latitude.
            var end = coords[0].X + turn;
            coords.Add(new Coordinate(end, ring[0].Lat));
            coords.Add(new Coordinate(end, PoleLatitude));
            coords.Add(new Coordinate(coords[0].X, PoleLatitude));
        }
        coords.Add(coords[0].Copy());
        var polygon = Factory.CreatePolygon(coords.ToArray());
        // A ring the grid collapses repairs to lines or points: keep only its areas.
        return Areas(GeometryFixer.Fix(polygon));
    }

    /// <summary>Cuts the unwrapped shape at every multiple of 180° and moves each part into −180..180.</summary>
    private static Geometry WrapIntoWorld(Geometry unwrapped)
    {
        Geometry? world = null;
        for (var turn = -1; turn <= 1; turn++)
        {
            var window = Factory.ToGeometry(new Envelope(-180 + 360 * turn, 180 + 360 * turn, -90, 90));
            var part = Areas(OverlayNG.Overlay(unwrapped, window, SpatialFunction.Intersection, Grid));
            if (part.IsEmpty) continue;
            var shift = -360.0 * turn;
            part = part.Copy();
            part.Apply(new ShiftFilter(shift));
            part.GeometryChanged();
            world = world == null ? part : OverlayNG.Overlay(world, part, SpatialFunction.Union, Grid);
        }
        return world ?? Factory.CreatePolygon();
    }

    /// <summary>Long edges along the pole line get intermediate points, so no two neighbours are half a world apart.</summary>
    private static List<(double Lat, double Lon)> Densified(List<(double Lat, double Lon)> ring)
    {
        var result = new List<(double Lat, double Lon)>();
        for (var i = 0; i < ring.Count; i++)
        {
            var a = ring[i];
            var b = ring[(i + 1) % ring.Count];
            result.Add(a);
            if (a.Lat != PoleLatitude || b.Lat != PoleLatitude) continue;
            var steps = (int)Math.Ceiling(Math.Abs(b.Lon - a.Lon) / PoleStep);
            for (var k = 1; k < steps; k++) result.Add((PoleLatitude, Math.Round(a.Lon + (b.Lon - a.Lon) * k / steps, 4)));
        }
        return result;
    }

    /// <summary>Only the areas of a shape; a tiny ring that the grid collapses leaves lines or points.</summary>
    private static Geometry Areas(Geometry shape)
    {
        var areas = Enumerable.Range(0, shape.NumGeometries).Select(shape.GetGeometryN).OfType<Polygon>().ToArray();
        return areas.Length == 1 ? areas[0] : Factory.CreateMultiPolygon(areas);
    }

    private static double Wrap(double d) => d > 180 ? d - 360 : d <= -180 ? d + 360 : d;

    private sealed class ShiftFilter(double dx) : ICoordinateSequenceFilter
    {
        public bool Done => false;
        public bool GeometryChanged => true;

        public void Filter(CoordinateSequence seq, int i) => seq.SetX(i, seq.GetX(i) + dx);
    }
}
