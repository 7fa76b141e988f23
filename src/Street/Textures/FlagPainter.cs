/*
 * Turns a flag description into pixels on a canvas region, as FlagAtlas does for flags without a
 * sheet cell. Paint parses the colours, then picks one drawing recipe by layout and lays shapes
 * down from back to front, so a later shape overwrites an earlier one and the order of calls
 * matters. Sizes are fractions of the canvas width and height, which lets a recipe scale with the
 * region. The private helpers are pure geometry tests that Paint passes to the canvas as per-pixel
 * predicates; no state is kept between calls.
 */
using System.Numerics;
using Host.Maths;
using Street.Data;

namespace Street.Textures;

/// <summary>Paints a flag from its layout and colours.</summary>
public static class FlagPainter
{
    private static readonly Color White = Color.FromHex("#FFFFFF");

    /// <summary>Paints the flag's layout in its colours over the whole canvas.</summary>
    public static void Paint(PixelCanvas c, FlagDescription flag)
    {
        var colors = flag.Colors.Select(Color.FromHex).ToArray();
        // Colours are read by position, so a short list falls back only for its missing trailing
        // entries.
        Color At(int i, Color fallback) => i < colors.Length ? colors[i] : fallback;
        float w = c.Width, h = c.Height;
        // There is no default case: a layout not listed leaves the canvas as it was.
        switch (flag.Layout)
        {
            case FlagLayout.HorizontalStripes:
                // Neighbouring bands compute their shared edge with the same expression, so both
                // round to the same pixel and leave no gap. Three colours on 120 rows give 0-40,
                // 40-80 and 80-120; an empty list paints nothing.
                for (var i = 0; i < colors.Length; i++) c.Rect(0, h * i / colors.Length, w, h * (i + 1) / colors.Length, colors[i]);
                break;
            case FlagLayout.VerticalStripes:
                for (var i = 0; i < colors.Length; i++) c.Rect(w * i / colors.Length, 0, w * (i + 1) / colors.Length, h, colors[i]);
                break;
            case FlagLayout.Disc:
                c.Fill(At(0, White));
                c.Disc(w * 0.5f, h * 0.5f, h * 0.3f, At(1, Color.FromHex("#BC002D")));
                break;
            case FlagLayout.NordicCross:
                c.Fill(At(0, White));
                // The upright's thickness is taken from the height, 0.2h, so it matches the
                // horizontal arm even though its position follows the width.
                c.Rect(w * 0.28f, 0, w * 0.28f + h * 0.2f, h, At(1, White));
                c.Rect(0, h * 0.4f, w, h * 0.6f, At(1, White));
                if (colors.Length > 2)
                {
                    // The inner cross is inset 0.05h on each side, leaving the second colour as a
                    // border around it.
                    c.Rect(w * 0.28f + h * 0.05f, 0, w * 0.28f + h * 0.15f, h, colors[2]);
                    c.Rect(0, h * 0.45f, w, h * 0.55f, colors[2]);
                }
                break;
            case FlagLayout.StarsAndStripes:
                for (var i = 0; i < 13; i++) c.Rect(0, h * i / 13, w, h * (i + 1) / 13, i % 2 == 0 ? At(0, Color.FromHex("#B22234")) : At(1, White));
                // The canton ends exactly on the lower edge of the seventh stripe, so it must
                // follow the stripes.
                c.Rect(0, 0, w * 0.4f, h * 7 / 13, At(2, Color.FromHex("#3C3B6E")));
                // Rows alternate six and five stars, 5 × 6 + 4 × 5 = 50, with the short rows moved
                // half a step right. The 0.8 pixel minimum radius exceeds half a pixel's diagonal,
                // so a star on a small canvas still covers at least one pixel centre.
                for (var row = 0; row < 9; row++)
                    for (var col = 0; col < (row % 2 == 0 ? 6 : 5); col++)
                        c.Disc(w * 0.4f * (col + (row % 2 == 0 ? 0.5f : 1f)) / 6f, h * 7 / 13f * (row + 0.5f) / 9f, Math.Max(0.8f, h * 0.018f), At(1, White));
                break;
            case FlagLayout.Union:
            {
                var blue = At(0, Color.FromHex("#012169"));
                var red = At(1, Color.FromHex("#C8102E"));
                c.Fill(blue);
                var diag = h * 0.1f;
                // The limits are half-widths: at a height of 120 the white reaches 18 pixels
                // either side of a diagonal and the red 6.6. The upright cross comes afterwards to
                // cover the diagonals where they meet.
                c.Where((x, y) => DistanceToDiagonals(x, y, w, h) < diag * 1.5f, White);
                c.Where((x, y) => DistanceToDiagonals(x, y, w, h) < diag * 0.55f, red);
                c.Rect(0, h * 0.333f, w, h * 0.667f, White);
                c.Rect(w * 0.5f - h * 0.167f, 0, w * 0.5f + h * 0.167f, h, White);
                c.Rect(0, h * 0.4f, w, h * 0.6f, red);
                c.Rect(w * 0.5f - h * 0.1f, 0, w * 0.5f + h * 0.1f, h, red);
                break;
            }
            case FlagLayout.StripesCantonCross:
            {
                var blue = At(0, Color.FromHex("#0D5EAF"));
                for (var i = 0; i < 9; i++) c.Rect(0, h * i / 9, w, h * (i + 1) / 9, i % 2 == 0 ? blue : At(1, White));
                // Five of the nine stripes, so the canton ends on a stripe edge; its cross arms, a
                // fifth of the side, are one stripe thick.
                var side = h * 5 / 9f;
                c.Rect(0, 0, side, side, blue);
                c.Rect(side * 0.4f, 0, side * 0.6f, side, At(1, White));
                c.Rect(0, side * 0.4f, side, side * 0.6f, At(1, White));
                break;
            }
            case FlagLayout.BandsAndStar:
            {
                var blue = At(1, Color.FromHex("#0038B8"));
                c.Fill(At(0, White));
                c.Rect(0, h * 0.1f, w, h * 0.25f, blue);
                c.Rect(0, h * 0.75f, w, h * 0.9f, blue);
                var centre = new Vector2(w * 0.5f, h * 0.5f);
                var r = h * 0.2f;
                c.Where((x, y) => StarOutline(new Vector2(x, y) - centre, r, h * 0.028f), blue);
                break;
            }
            case FlagLayout.Taegeuk:
            {
                c.Fill(At(0, White));
                var red = At(1, Color.FromHex("#CD2E3A"));
                var blue = At(2, Color.FromHex("#0047A0"));
                var black = At(3, Color.FromHex("#000000"));
                float cx = w * 0.5f, cy = h * 0.5f, r = h * 0.25f;
                c.Where((x, y) => Taegeuk(x - cx, y - cy, r) == 1, red);
                c.Where((x, y) => Taegeuk(x - cx, y - cy, r) == 2, blue);
                // Four trigrams of three bars at the corners, along the diagonals.
                var corners = new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) };
                for (var k = 0; k < 4; k++)
                {
                    var (sx, sy) = corners[k];
                    // Each trigram has its own axes: dir points from the centre to the corner and
                    // stacks the bars, across runs along their length.
                    var dir = Vector2.Normalize(new Vector2(sx * w, sy * h));
                    var at = new Vector2(cx, cy) + dir * h * 0.42f;
                    var across = new Vector2(-dir.Y, dir.X);
                    var broken = k;
                    c.Where((x, y) =>
                    {
                        var d = new Vector2(x, y) - at;
                        var along = Vector2.Dot(d, dir);
                        var side = Vector2.Dot(d, across);
                        if (MathF.Abs(side) > h * 0.12f) return false;
                        // Bars repeat every 0.06h, with 0.042h painted and the rest clear; adding
                        // 0.09h centres the three on the anchor. At height 120, along = 0 gives
                        // 10.8 / 7.2 = 1.5, so bar 1. Floor is needed because a plain cast would
                        // turn -0.5 into bar 0.
                        var bar = (int)MathF.Floor((along + h * 0.09f) / (h * 0.06f));
                        if (bar is < 0 or > 2 || (along + h * 0.09f) % (h * 0.06f) > h * 0.042f) return false;
                        // One bar per corner is split in the middle: bar 0, 2, 1 and 0 for k = 0
                        // to 3, counted outward from the centre.
                        var gap = (broken + bar) % 3 == 0 && MathF.Abs(side) < h * 0.012f;
                        return !gap;
                    }, black);
                }
                break;
            }
            case FlagLayout.CrescentAndStars:
            {
                var red = At(0, Color.FromHex("#EF3340"));
                var white = At(1, White);
                c.Rect(0, 0, w, h * 0.5f, red);
                c.Rect(0, h * 0.5f, w, h, white);
                // The crescent is a disc with a smaller one nearer the fly taken out; the stars ring sits in its hollow.
                float cy = h * 0.25f, outerX = h * 0.25f, outerR = h * 0.17f, innerX = h * 0.31f, innerR = h * 0.15f;
                c.Where((x, y) => Inside(x - outerX, y - cy, outerR) && !Inside(x - innerX, y - cy, innerR), white);
                var ring = new Vector2(h * 0.335f, cy);
                for (var k = 0; k < 5; k++)
                {
                    // Starting at -90 degrees puts the first star at the top, since y grows
                    // downward.
                    var angle = (k * 72f - 90f) * Mathf.Deg2Rad;
                    var centre = ring + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * h * 0.085f;
                    c.Where((x, y) => InStar(new Vector2(x, y) - centre, h * 0.038f), white);
                }
                break;
            }
        }
    }

    private static bool Inside(float dx, float dy, float r) => dx * dx + dy * dy <= r * r;

    /// <summary>Whether a point (y down) lies in a five-pointed star of outer radius r with a point straight up.</summary>
    private static bool InStar(Vector2 p, float r)
    {
        var distance = p.Length();
        if (distance > r) return false;
        // Fold the angle from the up direction into one half point: 0 at a tip, 36 degrees at the notch.
        var angle = MathF.Atan2(p.X, -p.Y) * Mathf.Rad2Deg;
        // The remainder is taken twice because % keeps the sign: -10 becomes 62, then 36 - |62 -
        // 36| = 10, the same as for +10.
        var a = (36f - MathF.Abs((angle % 72f + 72f) % 72f - 36f)) * Mathf.Deg2Rad;
        var q = new Vector2(distance * MathF.Cos(a), distance * MathF.Sin(a));
        // On the centre's side of the edge from the tip (r, 0) to the notch at the inner radius.
        var tip = new Vector2(r, 0f);
        var edge = 0.382f * r * new Vector2(MathF.Cos(36f * Mathf.Deg2Rad), MathF.Sin(36f * Mathf.Deg2Rad)) - tip;
        // The sign of the cross product tells the side; the centre itself gives a positive value.
        return edge.X * (q.Y - tip.Y) - edge.Y * (q.X - tip.X) >= 0f;
    }

    private static float DistanceToDiagonals(float x, float y, float w, float h)
    {
        // Dividing by the diagonal's length turns the line equations into distances in pixels.
        var n = MathF.Sqrt(w * w + h * h);
        var d1 = MathF.Abs(h * x - w * y) / n;
        var d2 = MathF.Abs(h * x + w * y - w * h) / n;
        return MathF.Min(d1, d2);
    }

    private static bool StarOutline(Vector2 p, float r, float thickness)
    {
        // Two triangles, each drawn as the band within thickness of its edges.
        for (var t = 0; t < 2; t++)
        {
            var inside = true;
            var nearEdge = false;
            for (var k = 0; k < 3; k++)
            {
                var angle = (t * 60f + k * 120f - 90f) * Mathf.Deg2Rad;
                var n = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                // Signed distance to one edge, positive inside. Edges lie r/2 from the centre,
                // which puts the corners at r.
                var dist = r * 0.5f - Vector2.Dot(p, -n);
                if (dist < -thickness * 0.5f) inside = false;
                if (MathF.Abs(dist) <= thickness * 0.5f) nearEdge = true;
            }
            // Being near an edge line is not enough, as the line runs on past the corners; the
            // inside test cuts it off there.
            if (inside && nearEdge) return true;
        }
        return false;
    }

    private static int Taegeuk(float x, float y, float r)
    {
        if (x * x + y * y > r * r) return 0;
        // Upper half red, lower blue, with the two small half-circles swapping them.
        var half = r * 0.5f;
        // The small discs must be tested before the half split: (-r/2, r/4) lies in the lower half
        // yet returns 1.
        if ((x + half) * (x + half) + y * y <= half * half) return 1;
        if ((x - half) * (x - half) + y * y <= half * half) return 2;
        return y < 0 ? 1 : 2;
    }
}
