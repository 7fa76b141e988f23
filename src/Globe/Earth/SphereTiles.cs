using System.Numerics;

namespace Globe.Earth;

/// <summary>
/// Places on a sphere in tiles of a cube around it: each face cut into a square grid. Geometry
/// binned by tile can be left out whole where the globe turns it away.
/// </summary>
public static class SphereTiles
{
    /// <summary>Tiles along a cube face's side for the globe's land and borders.</summary>
    public const int GlobePerSide = 3;

    /// <summary>How many tiles there are with this many along a face's side.</summary>
    public static int Count(int perSide) => 6 * perSide * perSide;

    /// <summary>The tile a direction falls in, 0 up to <see cref="Count"/> − 1; the zero vector falls in tile 0.</summary>
    public static int Of(Vector3 p, int perSide)
    {
        var a = Vector3.Abs(p);
        int face;
        float u, v, major;
        if (a.X >= a.Y && a.X >= a.Z) { face = p.X >= 0 ? 0 : 1; major = a.X; u = p.Y; v = p.Z; }
        else if (a.Y >= a.Z) { face = p.Y >= 0 ? 2 : 3; major = a.Y; u = p.X; v = p.Z; }
        else { face = p.Z >= 0 ? 4 : 5; major = a.Z; u = p.X; v = p.Y; }
        if (major <= 0f) return 0;
        var i = Cell(u / major, perSide);
        var j = Cell(v / major, perSide);
        return (face * perSide + i) * perSide + j;
    }

    private static int Cell(float t, int perSide) => Math.Clamp((int)((t + 1f) * 0.5f * perSide), 0, perSide - 1);
}
