/*
 * Builds the land around a street: a square of ground, strips of water and curved walls of distant
 * scenery. Build runs Ground once, then Ring for each horizon entry and Water for each water
 * entry, and records a placed piece after each. Relief and outlines come from sines, a hash of the
 * cell indices and a random generator seeded from the description, so equal input gives equal
 * shapes.
 */
using System.Numerics;
using Host.Maths;
using Street;
using Street.Data;
using Street.Geometry;
using Street.Textures;

namespace Street.Pieces;

/// <summary>The ground around the street, water, and rings of far scenery on the horizon.</summary>
public static class TerrainPiece
{
    /// <summary>
    /// The ground reaches this far from the origin each way, so its 44 cells a side are about 40.9
    /// wide.
    /// </summary>
    private const float Extent = 900f;
    private const int Cells = 44;

    /// <summary>Adds the ground, the water and the horizon rings.</summary>
    public static void Build(StreetDescription d, StreetFrame frame, StreetBatches batches, List<PlacedPiece> placed)
    {
        Ground(d.Terrain, frame, batches.Ground);
        placed.Add(new PlacedPiece("Ground." + d.Terrain.Kind, Vector3.Zero, 0f));
        var horizonColour = Color.FromHex(d.Sky.Horizon);
        foreach (var h in d.Terrain.Horizon)
        {
            Ring(h, horizonColour, d.Sky.Haze, batches.Far);
            // A ring has no single position, so it is recorded straight ahead at its distance,
            // with its starting angle in the yaw field.
            placed.Add(new PlacedPiece("Horizon." + h.Kind, new Vector3(0, 0, h.Distance), h.From));
        }
        foreach (var w in d.Water)
        {
            Water(w, batches);
            placed.Add(new PlacedPiece("Water", new Vector3(w.X, 0, w.Z + w.Length * 0.5f), 0f));
        }
    }

    private static void Ground(TerrainDescription t, StreetFrame frame, MeshBuilder b)
    {
        var baseColour = Color.FromHex(t.Ground);
        var cell = Extent * 2 / Cells;
        // Heights are zero near the street so the pavements and buildings sit on level ground.
        float Height(float x, float z)
        {
            // Relief starts 45 beyond the road edge and reaches full strength 120 further out.
            // With HalfRoad = 5, x = 110 gives away = 60 and a ramp of 0.5. Only x counts, so the
            // level strip runs the whole length of the ground.
            var away = MathF.Max(0f, MathF.Abs(x) - frame.HalfRoad - 45f);
            var ramp = MathF.Min(1f, away / 120f);
            // Before the ramp, hills stay within -5 to 25 and desert within 0.2 to 3; other kinds
            // are flat.
            return t.Kind switch
            {
                GroundKind.Hills => ramp * (10f + 9f * MathF.Sin(x * 0.013f + 1.3f) * MathF.Cos(z * 0.011f) + 6f * MathF.Sin(z * 0.027f + x * 0.007f)),
                GroundKind.Desert => ramp * (1.6f + 1.4f * MathF.Sin(x * 0.045f) * MathF.Sin(z * 0.033f + 0.7f)),
                _ => 0f,
            };
        }
        for (var i = 0; i < Cells; i++)
            for (var j = 0; j < Cells; j++)
            {
                float x0 = -Extent + i * cell, z0 = -Extent + j * cell, x1 = x0 + cell, z1 = z0 + cell;
                var shade = 0.93f + 0.1f * Hash(i, j);
                var c = StreetBatches.Shade(baseColour, shade);
                // The ground is sunk by 0.03 so that flat surfaces laid at y = 0 stay visible
                // above it.
                var p00 = new Vector3(x0, Height(x0, z0) - 0.03f, z0);
                var p01 = new Vector3(x0, Height(x0, z1) - 0.03f, z1);
                var p11 = new Vector3(x1, Height(x1, z1) - 0.03f, z1);
                var p10 = new Vector3(x1, Height(x1, z0) - 0.03f, z0);
                b.QuadFacing(p00, p01, p11, p10, Vector3.UnitY, c);
            }
    }

    private static void Ring(HorizonDescription h, Color horizon, float haze, MeshBuilder b)
    {
        var colour = Color.Lerp(Color.FromHex(h.Color), horizon, haze * 0.6f);
        var rng = new Random(h.Seed);
        // One step covers about two degrees, with at least 12: a span of 90 gives 45 steps, a span
        // of 10 gives 12.
        var steps = Math.Max(12, (int)(h.Span / 2f));
        var heights = new float[steps + 1];
        // There is one more height than steps, so neighbouring segments share an edge height and
        // the outline has no breaks.
        for (var i = 0; i <= steps; i++) heights[i] = Profile(h, i, rng);
        for (var i = 0; i < steps; i++)
        {
            var a0 = (h.From + h.Span * i / steps) * Mathf.Deg2Rad;
            var a1 = (h.From + h.Span * (i + 1) / steps) * Mathf.Deg2Rad;
            var d0 = new Vector3(MathF.Sin(a0), 0, MathF.Cos(a0)) * h.Distance;
            var d1 = new Vector3(MathF.Sin(a1), 0, MathF.Cos(a1)) * h.Distance;
            var inward = -Vector3.Normalize(d0 + d1);
            // The foot goes 5 below zero so that the wall does not end at ground level.
            b.QuadFacing(d0 - Vector3.UnitY * 5, d0 + Vector3.UnitY * heights[i], d1 + Vector3.UnitY * heights[i + 1], d1 - Vector3.UnitY * 5, inward, colour);
            if (h.Kind == HorizonKind.Mountains && heights[i] > h.Height * 0.75f)
            {
                // Snow caps on the high peaks.
                var snow = Color.Lerp(new Color(0.95f, 0.96f, 0.98f), horizon, haze * 0.5f);
                // The cut lies below the 0.75 threshold, so the first edge has snow. The next may
                // not: with a height of 100 and edges of 80 and 60, the band narrows from 70-80 to
                // nothing at 70.
                var cut = h.Height * 0.7f;
                b.QuadFacing(d0 + Vector3.UnitY * cut - inward, d0 + Vector3.UnitY * heights[i] - inward,
                    d1 + Vector3.UnitY * MathF.Max(cut, heights[i + 1]) - inward, d1 + Vector3.UnitY * cut - inward, inward, snow);
            }
        }
    }

    private static float Profile(HorizonDescription h, int i, Random rng)
    {
        // Drawn before the kind is looked at, so each point uses exactly one random number.
        var r = (float)rng.NextDouble();
        var t = i * 0.21f + h.Seed;
        // With a positive height, each kind's factor stays between 0 and 1, so no outline rises
        // above h.Height.
        return h.Kind switch
        {
            HorizonKind.Mountains => h.Height * (0.35f + 0.45f * MathF.Abs(MathF.Sin(t * 0.9f)) + 0.2f * r),
            HorizonKind.Hills => h.Height * (0.45f + 0.3f * MathF.Sin(t * 0.5f) + 0.15f * MathF.Sin(t * 1.3f) + 0.05f * r),
            HorizonKind.Dunes => h.Height * (0.5f + 0.4f * MathF.Abs(MathF.Sin(t * 0.7f))),
            HorizonKind.Mesas => h.Height * (MathF.Sin(t * 0.35f) > 0.2f ? 0.95f + 0.05f * r : 0.15f + 0.05f * r),
            HorizonKind.Skyline => h.Height * (r < 0.3f ? 0.2f + r : 0.35f + 0.65f * r * r),
            _ => h.Height,
        };
    }

    private static void Water(WaterDescription w, StreetBatches batches)
    {
        var colour = Color.FromHex(w.Color);
        var centre = new Vector3(w.X, 0.04f, w.Z + w.Length * 0.5f);
        batches.Solid.Face(centre, Vector3.UnitY, Vector3.UnitZ, w.Width, w.Length, colour);
        // Without an edge colour only the surface is drawn; with one, the two long sides get a
        // raised rim and the ends stay open.
        if (string.IsNullOrEmpty(w.Edge)) return;
        var edge = Color.FromHex(w.Edge);
        var half = w.Width * 0.5f;
        batches[Surface.Slabs].Block(new Vector3(w.X - half - 0.4f, 0f, w.Z), new Vector3(w.X - half, 0.35f, w.Z + w.Length), edge);
        batches[Surface.Slabs].Block(new Vector3(w.X + half, 0f, w.Z), new Vector3(w.X + half + 0.4f, 0.35f, w.Z + w.Length), edge);
    }

    private static float Hash(int a, int b)
    {
        // The products can exceed the int range (43 * 73856093 is about 3.2 billion) and rely on
        // wrapping, so this must not run in a checked context.
        var h = (uint)(a * 73856093 ^ b * 19349663);
        h = (h ^ (h >> 13)) * 1274126177u;
        // Keeps the low 16 bits, giving a value from 0 to 1 inclusive.
        return (h & 0xFFFF) / 65535f;
    }
}
