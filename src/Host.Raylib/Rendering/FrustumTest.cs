using System.Numerics;
using Host.Maths;

namespace Host.Raylib.Rendering;

/// <summary>
/// Whether a mesh's box lies wholly outside the view: all eight corners beyond one clip plane. A box
/// that straddles a corner of the frustum may pass; that only costs a draw.
/// </summary>
public static class FrustumTest
{
    /// <param name="local">The mesh's box in its own space.</param>
    /// <param name="modelViewProjection">Local to clip space, row vectors (a point times the matrix), OpenGL depth.</param>
    public static bool Outside(Bounds local, in Matrix4x4 modelViewProjection)
    {
        // One bit per plane (left, right, bottom, top, near, far) that every corner so far is beyond.
        var outsideAll = 0b111111;
        for (var i = 0; i < 8 && outsideAll != 0; i++)
        {
            var corner = new Vector3(
                (i & 1) == 0 ? local.Min.X : local.Max.X,
                (i & 2) == 0 ? local.Min.Y : local.Max.Y,
                (i & 4) == 0 ? local.Min.Z : local.Max.Z);
            var c = Vector4.Transform(new Vector4(corner, 1f), modelViewProjection);
            var beyond = (c.X < -c.W ? 1 : 0) | (c.X > c.W ? 2 : 0) | (c.Y < -c.W ? 4 : 0) |
                         (c.Y > c.W ? 8 : 0) | (c.Z < -c.W ? 16 : 0) | (c.Z > c.W ? 32 : 0);
            outsideAll &= beyond;
        }
        return outsideAll != 0;
    }
}
