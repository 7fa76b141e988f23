using System.Numerics;
using Host.Maths;
using Street;
using Street.Data;
using Street.Geometry;

namespace Street.Pieces;

/// <summary>A flag on a pole; the cloth is a slightly waved strip from the flag atlas (the real flag where the street names its country), flying as its hang says.</summary>
public static class FlagPiece
{
    /// <summary>Reserves the flag's atlas entry; the same order must then be built.</summary>
    public static int Reserve(FlagPoleDescription f, StreetBatches batches) => batches.FlagAtlas.Add(f.Flag);

    /// <summary>Adds the pole and its cloth, painted from the reserved atlas entry.</summary>
    public static void Build(FlagPoleDescription f, int atlasIndex, StreetFrame frame, StreetBatches batches, List<PlacedPiece> placed)
    {
        var x = f.X ?? frame.PavementX(f.Side, f.Offset);
        var at = new Vector3(x, frame.PavementHeight, f.Z);
        batches.Solid.Cylinder(at, 0.06f, f.Height, 8, new Color(0.85f, 0.85f, 0.85f), 0.04f);
        batches.Solid.Ellipsoid(at + Vector3.UnitY * f.Height, new Vector3(0.09f, 0.09f, 0.09f), 2, 6, new Color(0.8f, 0.7f, 0.3f));
        var (uvMin, uvMax) = batches.FlagAtlas.UvOf(atlasIndex);
        var h = MathF.Min(1.6f, f.Height * 0.2f);
        var w = h * batches.FlagAtlas.AspectOf(f.Flag);
        var top = f.Height - 0.15f;
        // Across: out towards the middle of the road, face on to the street; along: towards the far end.
        var outward = f.Hang == FlagHang.Across ? new Vector3(x > 0f ? -1f : 1f, 0f, 0f) : Vector3.UnitZ;
        var sway = f.Hang == FlagHang.Across ? Vector3.UnitZ : Vector3.UnitX;
        const int strips = 6;
        for (var i = 0; i < strips; i++)
        {
            float t0 = i / (float)strips, t1 = (i + 1) / (float)strips;
            Vector3 P(float t, float y) => at + sway * (MathF.Sin(t * 5f) * 0.12f * t) + Vector3.UnitY * y + outward * (t * w + 0.06f);
            var u0 = uvMin.X + (uvMax.X - uvMin.X) * t0;
            var u1 = uvMin.X + (uvMax.X - uvMin.X) * t1;
            batches.Flags.Quad(P(t0, top - h), P(t0, top), P(t1, top), P(t1, top - h), Color.White, new Vector2(u0, uvMin.Y), new Vector2(u1, uvMax.Y));
        }
        placed.Add(new PlacedPiece("Flag." + f.Flag.Layout, at, 0f));
    }
}
