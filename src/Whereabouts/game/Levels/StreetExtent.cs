using System.Numerics;
using _Project.Scripts.Street;
using Host.Maths;

namespace _Project.Scripts.Levels;

/// <summary>Where a street camera may stand: over the street's ground, below its tallest roof, outside every building.</summary>
public static class StreetExtent
{
    /// <summary>The open space over the ground, up to the tallest building (at least a few storeys, so a bare street has room).</summary>
    public static Bounds Of(StreetDescription street)
    {
        var half = street.groundSize * 0.5f;
        var top = 10f;
        foreach (var b in street.buildings) top = MathF.Max(top, b.size.Y);
        return new Bounds(new Vector3(-half, 0f, -half), new Vector3(half, top, half));
    }

    /// <summary>The index of the building whose walls or roof hold the point, or −1.</summary>
    public static int BuildingAt(StreetDescription street, Vector3 point)
    {
        for (var i = 0; i < street.buildings.Count; i++)
        {
            var b = street.buildings[i];
            // The roof overhangs the walls by 0.2 on each side and rises 0.5 over them.
            var half = new Vector3(b.size.X * 0.5f + 0.2f, 0f, b.size.Z * 0.5f + 0.2f);
            if (MathF.Abs(point.X - b.position.X) <= half.X && MathF.Abs(point.Z - b.position.Z) <= half.Z &&
                point.Y >= 0f && point.Y <= b.size.Y + 0.5f) return i;
        }
        return -1;
    }

    public static bool Contains(Bounds bounds, Vector3 p) =>
        p.X >= bounds.Min.X && p.X <= bounds.Max.X && p.Y > bounds.Min.Y && p.Y <= bounds.Max.Y && p.Z >= bounds.Min.Z && p.Z <= bounds.Max.Z;
}
