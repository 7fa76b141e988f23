using System.Numerics;
using Host.Maths;
using Street;
using Street.Data;
using Street.Geometry;

namespace Street.Pieces;

/// <summary>A few recognisable silhouettes, built from the kit's primitives at any scale.</summary>
public static class LandmarkPiece
{
    /// <summary>Adds the landmark's silhouette at its place and scale.</summary>
    public static void Build(LandmarkDescription l, StreetBatches batches, List<PlacedPiece> placed)
    {
        var m = batches.Solid;
        var at = new Vector3(l.X, 0, l.Z);
        var k = l.Scale;
        var c1 = Color.FromHex(l.Color);
        var c2 = Color.FromHex(l.Color2);
        switch (l.Kind)
        {
            case LandmarkKind.LatticeTower:
            {
                // Four legs leaning in, banded in the two colours, with two decks.
                const int bands = 8;
                for (var i = 0; i < bands; i++)
                {
                    float y0 = i * 30f * k, y1 = (i + 1) * 30f * k;
                    float w0 = Width(i / (float)bands) * k, w1 = Width((i + 1) / (float)bands) * k;
                    var c = i % 2 == 0 ? c1 : c2;
                    foreach (var (sx, sz) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
                        m.Tube(at + new Vector3(sx * w0, y0, sz * w0), at + new Vector3(sx * w1, y1, sz * w1), 1.2f * k, 4, c);
                    if (i is 2 or 5) m.Box(at + Vector3.UnitY * y1, new Vector3(w1 * 2.4f, 5f * k, w1 * 2.4f), c2);
                }
                m.Cylinder(at + Vector3.UnitY * (240f * k), 1.2f * k, 70f * k, 6, c1, 0.3f * k);
                break;
            }
            case LandmarkKind.Pagoda:
                for (var i = 0; i < 5; i++)
                {
                    var y = i * 6f * k;
                    var w = (10f - i * 1.2f) * k;
                    m.Box(at + Vector3.UnitY * y, new Vector3(w * 0.6f, 4.6f * k, w * 0.6f), c1);
                    m.Box(at + Vector3.UnitY * (y + 4.6f * k), new Vector3(w, 0.6f * k, w), c2);
                }
                m.Cylinder(at + Vector3.UnitY * (30f * k), 0.4f * k, 9f * k, 6, new Color(0.75f, 0.6f, 0.25f), 0.1f * k);
                break;
            case LandmarkKind.Dome:
                m.Cylinder(at, 8f * k, 10f * k, 16, c1);
                m.Ellipsoid(at + Vector3.UnitY * (10f * k), new Vector3(8f, 7f, 8f) * k, 5, 16, c2, 0f);
                m.Box(at + Vector3.UnitY * (17f * k), new Vector3(0.4f, 2.4f, 0.4f) * k, c1);
                m.Box(at + Vector3.UnitY * (18.4f * k), new Vector3(1.4f, 0.35f, 0.4f) * k, c1);
                break;
            case LandmarkKind.OnionDome:
                m.Box(at, new Vector3(14f, 16f, 14f) * k, c1);
                for (var i = -1; i <= 1; i += 2)
                    for (var j = -1; j <= 1; j += 2) Onion(m, at + new Vector3(i * 5f, 16f, j * 5f) * k, 2.2f * k, c1, c2);
                Onion(m, at + new Vector3(0, 16f, 0) * k, 3.6f * k, c1, c2);
                break;
            case LandmarkKind.Obelisk:
                m.Box(at, new Vector3(6f, 2f, 6f) * k, c1);
                m.Cylinder(at + Vector3.UnitY * (2f * k), 2.4f * k, 40f * k, 4, c1, 1.6f * k, cap: false);
                m.Cone(at + Vector3.UnitY * (42f * k), 1.6f * k, 3f * k, 4, c2);
                break;
            case LandmarkKind.Windmill:
            {
                m.Cylinder(at, 3.2f * k, 9f * k, 12, c1, 2.8f * k);
                m.Cone(at + Vector3.UnitY * (9f * k), 3.1f * k, 2.8f * k, 12, c2);
                var hub = at + new Vector3(0, 8.6f, -3.1f) * k;
                for (var s = 0; s < 4; s++)
                {
                    var a = s * MathF.PI / 2 + 0.4f;
                    var dir = new Vector3(MathF.Cos(a), MathF.Sin(a), 0);
                    m.Tube(hub, hub + dir * (6.5f * k), 0.12f * k, 4, new Color(0.45f, 0.33f, 0.22f));
                    var across = new Vector3(-dir.Y, dir.X, 0) * (1.1f * k);
                    m.QuadFacing(hub + dir * (1.5f * k), hub + dir * (6.3f * k), hub + dir * (6.3f * k) + across, hub + dir * (1.5f * k) + across, -Vector3.UnitZ, new Color(0.95f, 0.94f, 0.9f));
                }
                break;
            }
            case LandmarkKind.Lighthouse:
                for (var i = 0; i < 5; i++)
                    m.Cylinder(at + Vector3.UnitY * (i * 5f * k), (3f - i * 0.3f) * k, 5f * k, 12, i % 2 == 0 ? c1 : c2, (2.7f - i * 0.3f) * k, cap: false);
                m.Cylinder(at + Vector3.UnitY * (25f * k), 1.9f * k, 2.2f * k, 10, new Color(0.95f, 0.92f, 0.7f));
                m.Cone(at + Vector3.UnitY * (27.2f * k), 2.1f * k, 1.8f * k, 10, c2);
                break;
            case LandmarkKind.Torii:
                m.Cylinder(at + new Vector3(-2.6f, 0, 0) * k, 0.35f * k, 7f * k, 10, c1);
                m.Cylinder(at + new Vector3(2.6f, 0, 0) * k, 0.35f * k, 7f * k, 10, c1);
                m.Box(at + new Vector3(0, 5.4f, 0) * k, new Vector3(6.4f, 0.4f, 0.4f) * k, c1);
                m.Box(at + new Vector3(0, 7f, 0) * k, new Vector3(8.2f, 0.55f, 0.7f) * k, c1);
                m.Box(at + new Vector3(0, 7.55f, 0) * k, new Vector3(8.8f, 0.3f, 0.8f) * k, c2);
                break;
            case LandmarkKind.BandedTower:
            {
                // Three raked legs carry the big lower sphere; the shaft runs on to a smaller one and a spire.
                for (var i = 0; i < 3; i++)
                {
                    var a = i * MathF.Tau / 3f;
                    var foot = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
                    m.Tube(at + foot * (26f * k), at + foot * (6f * k) + Vector3.UnitY * (70f * k), 3f * k, 6, c2);
                }
                m.Cylinder(at, 5f * k, 270f * k, 10, c2, 3.5f * k);
                Banded(m, at + Vector3.UnitY * (78f * k), 24f * k, c1, c2);
                Banded(m, at + Vector3.UnitY * (205f * k), 15f * k, c1, c2);
                m.Ellipsoid(at + Vector3.UnitY * (262f * k), new Vector3(6f, 6f, 6f) * k, 5, 12, c1);
                m.Cylinder(at + Vector3.UnitY * (268f * k), 1.6f * k, 70f * k, 6, c2, 0.3f * k);
                break;
            }
            case LandmarkKind.Ger:
            {
                var door = new Vector3(-MathF.Sign(l.X == 0f ? 1f : l.X), 0f, 0f);
                m.Cylinder(at, 3f * k, 1.9f * k, 18, c1);
                m.Cylinder(at + Vector3.UnitY * (1.55f * k), 3.04f * k, 0.22f * k, 18, c2, cap: false);
                m.Cone(at + Vector3.UnitY * (1.9f * k), 3.25f * k, 1.15f * k, 18, c1);
                m.Cylinder(at + Vector3.UnitY * (2.95f * k), 0.55f * k, 0.25f * k, 10, c2);
                m.Box(at + door * (2.95f * k), new Vector3(0.25f, 1.45f, 0.95f) * k, c2);
                break;
            }
        }
        placed.Add(new PlacedPiece("Landmark." + l.Kind, at, 0f));
    }

    /// <summary>A sphere in the first colour girdled by two bands of the second.</summary>
    private static void Banded(MeshBuilder m, Vector3 centre, float r, Color sphere, Color band)
    {
        m.Ellipsoid(centre, new Vector3(r, r, r), 8, 18, sphere);
        foreach (var y in new[] { -0.35f, 0.35f })
        {
            var ring = r * MathF.Sqrt(1f - y * y) * 1.02f;
            m.Cylinder(centre + Vector3.UnitY * (r * y - r * 0.06f), ring, r * 0.12f, 18, band, cap: false);
        }
    }

    /// <summary>
    /// Half the tower's width at height fraction t, before scaling: 32 at the foot, about 8.5
    /// half-way up and 2 at the top. The power gives the legs their inward curve.
    /// </summary>
    private static float Width(float t) => 30f * MathF.Pow(1f - t, 2.2f) + 2f;

    /// <summary>
    /// Heights are multiples of the bulb radius r. The bulb spans 1.25 r to 3.15 r, so it sinks
    /// into the drum, which ends at 1.4 r, and hides the base of the cone at 2.9 r.
    /// </summary>
    private static void Onion(MeshBuilder m, Vector3 at, float r, Color drum, Color dome)
    {
        m.Cylinder(at, r * 0.7f, r * 1.4f, 10, drum);
        m.Ellipsoid(at + Vector3.UnitY * (r * 2.2f), new Vector3(r, r * 0.95f, r), 4, 10, dome);
        m.Cone(at + Vector3.UnitY * (r * 2.9f), r * 0.5f, r * 1.3f, 10, dome);
        m.Box(at + Vector3.UnitY * (r * 4.1f), new Vector3(0.15f, r * 0.9f, 0.15f), new Color(0.85f, 0.7f, 0.3f));
    }
}
