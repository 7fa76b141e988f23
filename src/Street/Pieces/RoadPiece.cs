/*
 * Lays out a street's carriageway, paint, kerbs and pavements as geometry in the shared batches.
 * In these coordinates x runs across the road with 0 at its centre, y is up, and z runs along it
 * from road.From to road.To. Build sends asphalt and paving to the batch of their surface, while
 * paint and kerbs go to the solid batch. Painted lines pass through Line, which turns a style into
 * one or more calls to Strip, and Kerb runs once per side. Lines and kerbs leave no entry in the
 * placed list.
 */
using System.Numerics;
using Host.Maths;
using Street;
using Street.Data;
using Street.Geometry;
using Street.Textures;

namespace Street.Pieces;

/// <summary>The carriageway with its national markings, the kerbs and the pavements.</summary>
public static class RoadPiece
{
    /// <summary>
    /// Paint sits just above the asphalt at y = 0, because faces in the same plane would flicker
    /// against each other.
    /// </summary>
    private const float MarkY = 0.02f;

    /// <summary>Adds the carriageway, its markings and crossings, the kerbs and the pavements.</summary>
    public static void Build(StreetFrame frame, StreetBatches batches, List<PlacedPiece> placed)
    {
        var road = frame.Road;
        var hw = frame.HalfRoad;
        var length = road.To - road.From;
        var mid = (road.From + road.To) * 0.5f;
        batches[Surface.Asphalt].Face(new Vector3(0, 0, mid), Vector3.UnitY, Vector3.UnitZ, hw * 2, length, Color.FromHex(road.Surface));
        placed.Add(new PlacedPiece("Road", new Vector3(0, 0, mid), 0f));

        var marks = batches.Solid;
        Line(marks, road.CentreLine, 0f, road.From, road.To);
        if (road.EdgeLine.Style != LineStyle.None)
        {
            Line(marks, road.EdgeLine, -hw + 0.35f, road.From, road.To);
            Line(marks, road.EdgeLine, hw - 0.35f, road.From, road.To);
        }
        if (frame.LanesEachWay > 1 && road.LaneLine.Style != LineStyle.None)
            for (var lane = 1; lane < frame.LanesEachWay; lane++)
            {
                // Lines are counted inwards from the road edge: a half width of 6 with 3 lanes
                // gives x = 4 and 2, mirrored to -4 and -2. The loop stops before x would reach 0,
                // where the centre line lies.
                var x = hw - lane * hw / frame.LanesEachWay;
                Line(marks, road.LaneLine, x, road.From, road.To);
                Line(marks, road.LaneLine, -x, road.From, road.To);
            }
        var crossing = Color.FromHex(road.CrossingColor);
        foreach (var z in road.Crossings)
        {
            // Here x is a stripe's left edge, hence the 0.25 shift to its middle. With hw = 3 the
            // edges run from -2.5 to 2.5, giving six stripes.
            for (var x = -hw + 0.5f; x < hw - 0.3f; x += 1f)
                marks.Face(new Vector3(x + 0.25f, MarkY, z), Vector3.UnitY, Vector3.UnitZ, 0.5f, 3f, crossing);
            placed.Add(new PlacedPiece("Crossing", new Vector3(0, 0, z), 0f));
        }

        foreach (var side in new[] { StreetSide.Left, StreetSide.Right })
        {
            Kerb(frame, batches, side);
            // Checked after the kerb is built, so a street without pavements still gets its kerbs.
            if (road.Sidewalk.Width <= 0f) continue;
            var s = StreetFrame.Sign(side);
            var inner = hw + StreetFrame.KerbWidth;
            // The pavement width is measured from the road edge and so includes the kerb; the
            // paved strip is narrower by KerbWidth.
            var outer = hw + road.Sidewalk.Width;
            var surface = road.Sidewalk.Pattern switch
            {
                PavingPattern.Slabs => Surface.Slabs,
                PavingPattern.Bricks => Surface.Pavers,
                PavingPattern.Cobbles => Surface.Cobbles,
                _ => Surface.Concrete,
            };
            var centreX = s * (inner + outer) * 0.5f;
            batches[surface].Face(new Vector3(centreX, frame.PavementHeight, mid), Vector3.UnitY, Vector3.UnitZ, outer - inner, length, Color.FromHex(road.Sidewalk.Color));
            placed.Add(new PlacedPiece("Sidewalk", new Vector3(centreX, frame.PavementHeight, mid), 0f));
        }
    }

    private static void Kerb(StreetFrame frame, StreetBatches batches, StreetSide side)
    {
        var road = frame.Road;
        var s = StreetFrame.Sign(side);
        var colours = road.Kerb.Colors.Select(Color.FromHex).ToArray();
        var height = road.Sidewalk.Width > 0f ? road.Kerb.Height : 0.05f;
        var x0 = s * frame.HalfRoad;
        var x1 = s * (frame.HalfRoad + StreetFrame.KerbWidth);
        // On the side with the negative sign x1 is below x0, so the corners are sorted here; each
        // block then fills in its own Z.
        var min = new Vector3(MathF.Min(x0, x1), 0f, 0f);
        var max = new Vector3(MathF.Max(x0, x1), height, 0f);
        if (road.Kerb.Pattern == KerbPattern.Plain || colours.Length == 1)
        {
            batches.Solid.Block(min with { Z = road.From }, max with { Z = road.To }, colours[0]);
            return;
        }
        var i = 0;
        // The stripe length must be above zero or z never advances. From 0 to 10 with a stripe of
        // 4 gives 0-4, 4-8 and a clipped 8-10.
        for (var z = road.From; z < road.To; z += road.Kerb.Stripe, i++)
            batches.Solid.Block(min with { Z = z }, max with { Z = MathF.Min(road.To, z + road.Kerb.Stripe) }, colours[i % colours.Length]);
    }

    private static void Line(MeshBuilder b, LineDescription line, float x, float from, float to)
    {
        var color = Color.FromHex(line.Color);
        // A style without a case draws nothing, which is why the centre line can be passed in
        // without a check for None.
        switch (line.Style)
        {
            case LineStyle.Solid:
                Strip(b, x, from, to, line.Width, color);
                break;
            case LineStyle.Double:
                Strip(b, x - line.Width * 1.1f, from, to, line.Width, color);
                Strip(b, x + line.Width * 1.1f, from, to, line.Width, color);
                break;
            case LineStyle.Dashed:
                // Each dash is 3 long with a gap of 6, and the last is clipped: 0 to 20 gives 0-3,
                // 9-12 and 18-20.
                for (var z = from; z < to; z += 9f) Strip(b, x, z, MathF.Min(to, z + 3f), line.Width, color);
                break;
        }
    }

    private static void Strip(MeshBuilder b, float x, float from, float to, float width, Color color) =>
        b.Face(new Vector3(x, MarkY, (from + to) * 0.5f), Vector3.UnitY, Vector3.UnitZ, width, to - from, color);
}
