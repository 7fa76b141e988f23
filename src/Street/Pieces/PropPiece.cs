using System.Numerics;
using Host.Maths;
using Street;
using Street.Data;
using Street.Geometry;

namespace Street.Pieces;

/// <summary>Street furniture and plants; utility poles on one side are strung together with sagging wires.</summary>
public static class PropPiece
{
    private static readonly Color Concrete = new(0.62f, 0.61f, 0.58f);
    private static readonly Color Dark = new(0.2f, 0.21f, 0.22f);
    private static readonly Color Bark = new(0.38f, 0.28f, 0.2f);
    private static readonly Color Leaf = new(0.24f, 0.42f, 0.18f);

    /// <summary>Where along the street each copy stands.</summary>
    public static IEnumerable<float> Positions(PropDescription p)
    {
        // A zero or negative spacing means a single prop at Z; without this exit the loop below
        // would never advance past To.
        if (p.Every <= 0f) { yield return p.Z; yield break; }
        // The small tolerance keeps the last prop when repeated float addition lands just over To.
        // From 0 to 10 every 2.5 gives five positions; a To below Z gives none.
        for (var z = p.Z; z <= p.To + 0.001f; z += p.Every) yield return z;
    }

    /// <summary>Adds every copy and collects the utility-pole tops the wires are strung between.</summary>
    public static void Build(PropDescription p, StreetFrame frame, StreetBatches batches, List<PlacedPiece> placed, List<Vector3> poleTops)
    {
        foreach (var z in Positions(p))
        {
            var x = p.X ?? frame.PavementX(p.Side, p.Offset);
            // Only an explicit X can lie beyond the pavement, on either side, and such a prop
            // stands at height 0. With a half road of 4 and a sidewalk of 3, an X of 9 or -9 does
            // so.
            var ground = p.X.HasValue && MathF.Abs(p.X.Value) > frame.HalfRoad + frame.Road.Sidewalk.Width ? 0f : frame.PavementHeight;
            var at = new Vector3(x, ground, z);
            One(p, at, StreetFrame.Sign(p.Side), batches, poleTops);
            placed.Add(new PlacedPiece("Prop." + p.Kind, at, 0f));
        }
    }

    /// <summary>
    /// The sign s follows the description's side, even when X is given explicitly, and points away
    /// from the road; toRoad is its opposite.
    /// </summary>
    private static void One(PropDescription p, Vector3 at, float s, StreetBatches batches, List<Vector3> poleTops)
    {
        var m = batches.Solid;
        var k = p.Scale;
        var c1 = StreetFrame.Colour(p.Color, Concrete);
        var c2 = StreetFrame.Colour(p.Color2, Dark);
        var toRoad = new Vector3(-s, 0, 0);
        switch (p.Kind)
        {
            case PropKind.UtilityPole:
                m.Cylinder(at, 0.16f * k, 9.5f * k, 8, c1, 0.12f * k);
                m.Box(at + new Vector3(0, 8.4f * k, 0), new Vector3(1.8f * k, 0.12f, 0.12f), c2, 0f);
                m.Box(at + new Vector3(0, 7.6f * k, 0), new Vector3(1.4f * k, 0.1f, 0.1f), c2, 0f);
                m.Cylinder(at + new Vector3(0.35f * s, 6.3f * k, 0), 0.28f * k, 0.8f * k, 8, new Color(0.55f, 0.58f, 0.6f));
                // Just above the upper crossarm, whose base is at 8.4. Wires hangs its lines
                // relative to this point.
                poleTops.Add(at + new Vector3(0, 8.5f * k, 0));
                break;
            case PropKind.StreetLamp:
                m.Cylinder(at, 0.09f * k, 6.5f * k, 8, c1, 0.06f * k);
                m.Tube(at + new Vector3(0, 6.4f * k, 0), at + new Vector3(-s * 1.3f * k, 6.6f * k, 0), 0.05f * k, 6, c1);
                m.Box(at + new Vector3(-s * 1.4f * k, 6.45f * k, 0), new Vector3(0.6f * k, 0.18f * k, 0.3f * k), c2);
                // The light panel lies slightly under the lamp housing, facing down, so the two do
                // not share a plane. The glow batch uses the VertexColor shader instead of the lit
                // one.
                batches.Glow.Face(at + new Vector3(-s * 1.4f * k, 6.44f * k, 0), -Vector3.UnitY, Vector3.UnitX, 0.5f * k, 0.22f * k, new Color(1f, 0.95f, 0.8f));
                break;
            case PropKind.Bollard:
                m.Cylinder(at, 0.1f * k, 0.9f * k, 8, c1);
                // The band's radius is slightly larger than the post's, otherwise it would be lost
                // in the surface.
                m.Cylinder(at + new Vector3(0, 0.7f * k, 0), 0.105f * k, 0.08f * k, 8, c2);
                break;
            case PropKind.PhoneBox:
            {
                var red = StreetFrame.Colour(p.Color, new Color(0.78f, 0.07f, 0.08f));
                m.Box(at, new Vector3(1f, 2.4f, 1f) * k, red);
                m.Box(at + new Vector3(0, 2.4f * k, 0), new Vector3(1.1f, 0.2f, 1.1f) * k, red);
                // The same panes go on all four sides, 0.505 from the centre against a half width
                // of 0.5, which holds them just off the box.
                foreach (var n in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ })
                {
                    for (var row = 0; row < 3; row++)
                        m.Face(at + n * (0.505f * k) + Vector3.UnitY * ((0.9f + row * 0.45f) * k), n, Vector3.UnitY, 0.7f * k, 0.38f * k, new Color(0.75f, 0.82f, 0.85f));
                    m.Face(at + n * (0.505f * k) + Vector3.UnitY * (2.2f * k), n, Vector3.UnitY, 0.7f * k, 0.14f * k, new Color(0.95f, 0.95f, 0.9f));
                }
                break;
            }
            case PropKind.VendingMachine:
            {
                var body = StreetFrame.Colour(p.Color, new Color(0.92f, 0.92f, 0.94f));
                m.Box(at, new Vector3(0.8f * k, 1.85f * k, 1.0f * k), body);
                var front = at + toRoad * (0.41f * k);
                m.Face(front + Vector3.UnitY * (1.35f * k), toRoad, Vector3.UnitY, 0.8f * k, 0.75f * k, new Color(0.9f, 0.95f, 1f));
                // Seeding from the position gives a machine the same bottle colours on each build:
                // z = 12.5 seeds with 125. Changing the loop order or the number of draws changes
                // the colours.
                var rng = new Random((int)(at.Z * 10));
                for (var row = 0; row < 3; row++)
                    for (var col = 0; col < 6; col++)
                    {
                        var c = new Color(0.3f + (float)rng.NextDouble() * 0.7f, 0.2f + (float)rng.NextDouble() * 0.6f, 0.2f + (float)rng.NextDouble() * 0.7f);
                        // Six columns 0.14 apart run from -0.35 to 0.35, and three rows from 1.1
                        // to 1.54, which keeps the bottles inside the lit panel. The extra 0.01
                        // lifts them off it.
                        batches.Glow.Face(front + toRoad * 0.01f + new Vector3(0, (1.1f + row * 0.22f) * k, (col - 2.5f) * 0.14f * k), toRoad, Vector3.UnitY, 0.08f * k, 0.16f * k, c);
                    }
                m.Face(front + Vector3.UnitY * (0.45f * k), toRoad, Vector3.UnitY, 0.6f * k, 0.25f * k, Dark);
                break;
            }
            case PropKind.PostBox:
            {
                var red = StreetFrame.Colour(p.Color, new Color(0.78f, 0.07f, 0.08f));
                m.Cylinder(at, 0.28f * k, 1.3f * k, 10, red);
                m.Ellipsoid(at + Vector3.UnitY * (1.3f * k), new Vector3(0.3f, 0.18f, 0.3f) * k, 2, 10, red, 0f);
                m.Face(at + toRoad * (0.285f * k) + Vector3.UnitY * (1.05f * k), toRoad, Vector3.UnitY, 0.22f * k, 0.05f * k, Dark);
                break;
            }
            case PropKind.Bench:
                m.Box(at + new Vector3(0, 0.42f, 0) * k, new Vector3(0.45f, 0.06f, 1.8f) * k, c1);
                // The backrest is on the side away from the road, so the bench faces the street.
                m.Box(at + new Vector3(s * 0.22f, 0.5f, 0) * k, new Vector3(0.06f, 0.45f, 1.8f) * k, c1);
                m.Box(at + new Vector3(0, 0, -0.8f) * k, new Vector3(0.4f, 0.42f, 0.06f) * k, c2);
                m.Box(at + new Vector3(0, 0, 0.8f) * k, new Vector3(0.4f, 0.42f, 0.06f) * k, c2);
                break;
            case PropKind.Hydrant:
            {
                var c = StreetFrame.Colour(p.Color, new Color(0.85f, 0.15f, 0.1f));
                m.Cylinder(at, 0.14f * k, 0.6f * k, 8, c);
                m.Ellipsoid(at + Vector3.UnitY * (0.6f * k), new Vector3(0.15f, 0.12f, 0.15f) * k, 2, 8, c, 0f);
                m.Tube(at + new Vector3(-0.22f, 0.4f, 0) * k, at + new Vector3(0.22f, 0.4f, 0) * k, 0.05f * k, 6, c);
                break;
            }
            case PropKind.TrafficLight:
            {
                m.Cylinder(at, 0.08f * k, 3.2f * k, 8, c2);
                var head = at + new Vector3(0, 3.2f * k, 0);
                m.Box(head, new Vector3(0.35f, 1.0f, 0.3f) * k, c2);
                var lamps = new[] { new Color(0.9f, 0.1f, 0.08f), new Color(0.45f, 0.35f, 0.05f), new Color(0.05f, 0.3f, 0.15f) };
                // Lamps run downwards at 0.8, 0.5 and 0.2 in a head 1 high, a little in front of
                // its face. They face -Z whichever side the pole is on; only the first colour is
                // bright, so the light shows red.
                for (var i = 0; i < 3; i++) batches.Glow.Face(head + new Vector3(0, (0.8f - i * 0.3f) * k, -0.16f * k), -Vector3.UnitZ, Vector3.UnitY, 0.2f * k, 0.2f * k, lamps[i]);
                break;
            }
            case PropKind.Palm:
            {
                var trunk = StreetFrame.Colour(p.Color, new Color(0.55f, 0.45f, 0.33f));
                var frond = StreetFrame.Colour(p.Color2, new Color(0.25f, 0.5f, 0.2f));
                // Carries the end of one trunk segment to the start of the next, so the slightly
                // leaning trunk has no breaks. After six segments of 1.4 it is the crown, 8.4 up,
                // where the fronds start.
                var top = at;
                for (var i = 0; i < 6; i++)
                {
                    var next = at + new Vector3(MathF.Sin(i * 0.25f) * 0.25f * k * i / 6f, (i + 1) * 1.4f * k, 0);
                    m.Tube(top, next, (0.2f - i * 0.015f) * k, 6, trunk);
                    top = next;
                }
                for (var f = 0; f < 9; f++)
                {
                    var a = f * MathF.Tau / 9;
                    var dir = new Vector3(MathF.Sin(a), 0, MathF.Cos(a));
                    // Each frond is a kite that rises 0.35 to its middle and droops 0.9 below the
                    // crown at its tip. It is drawn twice, facing up and, darker, facing down, so
                    // it can be seen from below.
                    var mid = top + dir * (1.6f * k) + Vector3.UnitY * (0.35f * k);
                    var tip = top + dir * (3.0f * k) - Vector3.UnitY * (0.9f * k);
                    var side = Vector3.Cross(dir, Vector3.UnitY) * (0.35f * k);
                    m.QuadFacing(top, mid + side, tip, mid - side, Vector3.UnitY, frond);
                    m.QuadFacing(top, mid - side, tip, mid + side, -Vector3.UnitY, StreetBatches.Shade(frond, 0.7f));
                }
                break;
            }
            case PropKind.Pine:
            {
                var green = StreetFrame.Colour(p.Color, new Color(0.14f, 0.3f, 0.17f));
                m.Cylinder(at, 0.2f * k, 3f * k, 6, Bark);
                // Cones 3.4 high start every 2.2, so each overlaps the one below by 1.2 and no
                // trunk shows between them. The lowest starts at 2, below the top of the trunk.
                for (var i = 0; i < 3; i++) m.Cone(at + Vector3.UnitY * ((2f + i * 2.2f) * k), (2.4f - i * 0.6f) * k, 3.4f * k, 9, StreetBatches.Shade(green, 1f + i * 0.06f));
                break;
            }
            case PropKind.Broadleaf:
            {
                var green = StreetFrame.Colour(p.Color, Leaf);
                m.Cylinder(at, 0.22f * k, 3.2f * k, 6, Bark, 0.16f * k);
                // The crown reaches down to 2.6, so the top of the 3.2 trunk is buried in it.
                m.Ellipsoid(at + Vector3.UnitY * (4.6f * k), new Vector3(2.4f, 2f, 2.4f) * k, 4, 9, green);
                m.Ellipsoid(at + new Vector3(0.9f, 5.6f, 0.5f) * k, new Vector3(1.5f, 1.3f, 1.5f) * k, 3, 8, StreetBatches.Shade(green, 1.1f));
                break;
            }
            case PropKind.Cypress:
            {
                var green = StreetFrame.Colour(p.Color, new Color(0.16f, 0.3f, 0.16f));
                m.Cylinder(at, 0.15f * k, 1f * k, 6, Bark);
                m.Ellipsoid(at + Vector3.UnitY * (4.5f * k), new Vector3(0.9f, 4f, 0.9f) * k, 5, 8, green);
                break;
            }
            case PropKind.Cactus:
            {
                var green = StreetFrame.Colour(p.Color, new Color(0.3f, 0.45f, 0.25f));
                m.Cylinder(at, 0.28f * k, 4.2f * k, 8, green);
                m.Ellipsoid(at + Vector3.UnitY * (4.2f * k), new Vector3(0.28f, 0.25f, 0.28f) * k, 2, 8, green, 0f);
                // Per arm: sideways reach, height of the elbow and length of the upright. The
                // upright starts 0.18 below the elbow's axis, the radius of the horizontal tube,
                // which closes the corner; the first arm runs from 1.62 to 3.12.
                foreach (var (dx, y, h) in new[] { (0.75f, 1.8f, 1.5f), (-0.7f, 2.4f, 1.1f) })
                {
                    m.Tube(at + new Vector3(0, y, 0) * k, at + new Vector3(dx, y, 0) * k, 0.18f * k, 6, green);
                    m.Cylinder(at + new Vector3(dx, y - 0.18f, 0) * k, 0.2f * k, h * k, 8, green);
                    m.Ellipsoid(at + new Vector3(dx, y - 0.18f + h, 0) * k, new Vector3(0.2f, 0.18f, 0.2f) * k, 2, 8, green, 0f);
                }
                break;
            }
            case PropKind.Bush:
                m.Ellipsoid(at + Vector3.UnitY * (0.5f * k), new Vector3(0.9f, 0.65f, 0.9f) * k, 3, 8, StreetFrame.Colour(p.Color, Leaf), -30f);
                break;
        }
    }

    /// <summary>Three sagging wires between neighbouring pole tops along the street.</summary>
    public static void Wires(List<Vector3> tops, float sideOf, StreetBatches batches)
    {
        // Poles may come from several descriptions in no set order, so they are sorted by z to
        // make list neighbours street neighbours. Since Sign yields -1, 0 or 1, sideOf has to be
        // one of those to match; fewer than two poles give no wires.
        var mine = tops.Where(t => MathF.Sign(t.X) == sideOf).OrderBy(t => t.Z).ToList();
        var colour = new Color(0.1f, 0.1f, 0.11f);
        for (var i = 0; i + 1 < mine.Count; i++)
        {
            // A gap of more than 60 is left open, so separate rows of poles are not joined.
            if (mine[i + 1].Z - mine[i].Z > 60f) continue;
            for (var w = 0; w < 3; w++)
            {
                // Outer wires sit 0.7 either side, within the upper crossarm's half width of 0.9
                // at scale 1. The middle one hangs 0.8 lower, at 7.7, the top of the lower arm.
                var offset = new Vector3((w - 1) * 0.7f, w == 1 ? -0.8f : 0f, 0);
                const int segments = 6;
                for (var k = 0; k < segments; k++)
                {
                    float t0 = k / (float)segments, t1 = (k + 1) / (float)segments;
                    // The parabola 4t(1 - t) is 0 at both poles and 1 half-way, so the wire drops
                    // 0.6 at mid span and about 0.33 at the first joint. Segments share end
                    // points, which keeps the line unbroken.
                    Vector3 P(float t) => Vector3.Lerp(mine[i], mine[i + 1], t) + offset - Vector3.UnitY * (4f * t * (1 - t) * 0.6f);
                    batches.Wires.Line(P(t0), P(t1), colour);
                }
            }
        }
    }
}
