using System.Numerics;
using Host.Maths;
using Street;
using Street.Data;

namespace Whereabouts.Game.Levels;

/// <summary>Where a street camera may stand: in the open corridor between the building lines, along the road.</summary>
public static class StreetExtent
{
    /// <summary>Head room above the ground that a standing or raised camera may use.</summary>
    private const float Headroom = 12f;

    /// <summary>The corridor from one building line to the other, along the road's length.</summary>
    public static Bounds Of(StreetDescription street)
    {
        var frame = new StreetFrame(street.Road);
        var left = frame.FrontX(StreetSide.Left, 0f);
        var right = frame.FrontX(StreetSide.Right, 0f);
        return new Bounds(new Vector3(left, 0f, street.Road.From), new Vector3(right, Headroom, street.Road.To));
    }

    /// <summary>The index of the single building (not a row) that holds the point, or −1.</summary>
    public static int BuildingAt(StreetDescription street, Vector3 point)
    {
        var frame = new StreetFrame(street.Road);
        for (var i = 0; i < street.Buildings.Count; i++)
        {
            var b = street.Buildings[i];
            var front = frame.FrontX(b.Side, b.Setback);
            var back = front + StreetFrame.Sign(b.Side) * b.Depth;
            var inX = point.X >= MathF.Min(front, back) && point.X <= MathF.Max(front, back);
            var inZ = point.Z >= b.Z && point.Z <= b.Z + b.Width;
            var inY = point.Y >= 0f && point.Y <= b.Floors * b.FloorHeight + 1f;
            if (inX && inZ && inY) return i;
        }
        return -1;
    }

    public static bool Contains(Bounds bounds, Vector3 p) =>
        p.X >= bounds.Min.X && p.X <= bounds.Max.X && p.Y > bounds.Min.Y && p.Y <= bounds.Max.Y && p.Z >= bounds.Min.Z && p.Z <= bounds.Max.Z;
}
