/*
 * Turns a sign description into a board, its supports and a lettered face, in two passes. Reserve
 * registers the text and colours with the shared sign atlas and returns an index; Build later uses
 * that index to find the texture rectangle, so it must be given the index of the same sign. Boards
 * and supports go to the solid batch in flat colours, and faces go to the Signs batch. The mount
 * decides the position, the facing and the supports.
 */
using System.Numerics;
using Host.Maths;
using Street;
using Street.Data;
using Street.Geometry;

namespace Street.Pieces;

/// <summary>A sign board on a wall, sticking out from it, on a post, or over the road; its face comes from the sign atlas.</summary>
public static class SignPiece
{
    private static readonly Color Metal = new(0.45f, 0.46f, 0.48f);

    /// <summary>Reserves the board's atlas entries; the same order must then be built.</summary>
    public static int Reserve(SignDescription sign, StreetBatches batches)
    {
        // An empty border string means no border and is passed on as null.
        Color? border = sign.Border.Length > 0 ? Color.FromHex(sign.Border) : null;
        return batches.SignAtlas.Add(sign.Text, sign.Width, sign.BoardHeight, Color.FromHex(sign.Background), Color.FromHex(sign.Ink), border, sign.Vertical);
    }

    /// <summary>Adds the board at its mount, its face from the reserved atlas entry.</summary>
    public static void Build(SignDescription sign, int atlasIndex, StreetFrame frame, StreetBatches batches, List<PlacedPiece> placed)
    {
        var s = StreetFrame.Sign(sign.Side);
        var (uvMin, uvMax) = batches.SignAtlas.UvOf(atlasIndex);
        var faces = batches.Signs;
        var back = StreetBatches.Shade(Color.FromHex(sign.Background), 0.55f);
        var w = sign.Width;
        var h = sign.BoardHeight;
        // This is the height of the board's centre, measured from the pavement even for a sign
        // over the road. The boxes below start h * 0.5 lower, at the board's bottom edge.
        var y = sign.Height + frame.PavementHeight;
        Vector3 centre;
        Vector3 normal;
        switch (sign.Mount)
        {
            case SignMount.Wall:
            case SignMount.Roof:
                // The side's sign is negated so that the face looks back across the road.
                normal = new Vector3(-s, 0, 0);
                centre = new Vector3(frame.FrontX(sign.Side, sign.Setback) - s * 0.12f, y, sign.Z);
                batches.Solid.Box(centre - Vector3.UnitY * (h * 0.5f) + new Vector3(s * 0.05f, 0, 0), new Vector3(0.1f, h, w), back);
                // k takes -1 and 1, giving two legs whose tops meet the board's lower edge.
                if (sign.Mount == SignMount.Roof)
                    for (var k = -1; k <= 1; k += 2)
                        batches.Solid.Box(new Vector3(centre.X + s * 0.3f, y - h * 0.5f - 1.5f, sign.Z + k * w * 0.35f), new Vector3(0.12f, 1.5f, 0.12f), Metal);
                faces.Face(centre, normal, Vector3.UnitY, w, h, Color.White, uvMin, uvMax);
                break;
            case SignMount.Blade:
            {
                var wallX = frame.FrontX(sign.Side, sign.Setback);
                // The board's near edge stands 0.25 off the wall, so a board 1 wide has its centre
                // 0.75 out.
                centre = new Vector3(wallX - s * (0.25f + w * 0.5f), y, sign.Z);
                batches.Solid.Box(centre - Vector3.UnitY * (h * 0.5f), new Vector3(w, h, 0.12f), back);
                batches.Solid.Block(new Vector3(MathF.Min(wallX, centre.X), y + h * 0.5f - 0.08f, sign.Z - 0.03f), new Vector3(MathF.Max(wallX, centre.X), y + h * 0.5f, sign.Z + 0.03f), Metal);
                // Two faces, each readable from its own end of the street.
                faces.Face(centre - Vector3.UnitZ * 0.07f, -Vector3.UnitZ, Vector3.UnitY, w, h, Color.White, uvMin, uvMax);
                faces.Face(centre + Vector3.UnitZ * 0.07f, Vector3.UnitZ, Vector3.UnitY, w, h, Color.White, uvMin, uvMax);
                // Both faces are already added; this only settles the yaw recorded for the piece.
                normal = -Vector3.UnitZ;
                break;
            }
            case SignMount.Overhead:
            {
                // Posts stand outside both road edges while the board hangs over the middle of its
                // own half: with HalfRoad = 4 and s = 1 they are at 4.6 and -4.6, the board at 2.
                var postX = s * (frame.HalfRoad + 0.6f);
                var farX = -s * (frame.HalfRoad + 0.6f);
                centre = new Vector3(s * frame.HalfRoad * 0.5f, y, sign.Z);
                batches.Solid.Box(new Vector3(postX, 0, sign.Z), new Vector3(0.3f, y + h * 0.5f, 0.3f), Metal);
                batches.Solid.Box(new Vector3(farX, 0, sign.Z), new Vector3(0.3f, y + h * 0.5f, 0.3f), Metal);
                batches.Solid.Block(new Vector3(MathF.Min(postX, farX), y + h * 0.5f - 0.1f, sign.Z), new Vector3(MathF.Max(postX, farX), y + h * 0.5f + 0.15f, sign.Z + 0.2f), Metal);
                batches.Solid.Box(centre - Vector3.UnitY * (h * 0.5f) + Vector3.UnitZ * 0.1f, new Vector3(w, h, 0.1f), back);
                normal = -Vector3.UnitZ;
                faces.Face(centre - Vector3.UnitZ * 0.02f, normal, Vector3.UnitY, w, h, Color.White, uvMin, uvMax);
                break;
            }
            default:
            {
                var x = frame.PavementX(sign.Side, 0.3f);
                centre = new Vector3(x, y, sign.Z);
                // The post starts on the pavement, so that height is taken off its length; it ends
                // level with the board's top.
                batches.Solid.Cylinder(new Vector3(x, frame.PavementHeight, sign.Z + 0.08f), 0.05f, y - frame.PavementHeight + h * 0.5f, 6, Metal);
                batches.Solid.Box(centre - Vector3.UnitY * (h * 0.5f) + Vector3.UnitZ * 0.04f, new Vector3(w, h, 0.05f), back);
                normal = -Vector3.UnitZ;
                faces.Face(centre - Vector3.UnitZ * 0.005f, normal, Vector3.UnitY, w, h, Color.White, uvMin, uvMax);
                break;
            }
        }
        // Yaw is measured from +z towards +x: a normal along +x gives 90, and one along -z a half
        // turn.
        placed.Add(new PlacedPiece("Sign." + sign.Mount, centre, MathF.Atan2(normal.X, normal.Z) * Mathf.Rad2Deg));
    }
}
