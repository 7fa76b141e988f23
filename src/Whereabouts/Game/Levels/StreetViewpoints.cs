using System.Numerics;
using Street;
using Street.Data;

namespace Whereabouts.Game.Levels;

/// <summary>
/// The places along the road a player can step between: the level's own list when it gives one,
/// otherwise the level's camera and a few more ahead of it on the centre line at the same height,
/// spread over the stretch of street that has things beside it.
/// </summary>
public static class StreetViewpoints
{
    public const int MinCount = 3;
    public const int MaxCount = 5;
    public const int GeneratedCount = 4;

    /// <summary>The closest two viewpoints may stand, in metres along the road.</summary>
    public const float MinSpacing = 6f;

    /// <summary>The gap between generated viewpoints, before it is shrunk to fit the street.</summary>
    public const float PreferredSpacing = 14f;

    /// <summary>Steps stop this far before the road's end.</summary>
    private const float EndMargin = 5f;

    /// <summary>The viewpoints in walking order (increasing z); the level's camera is the first of a generated list.</summary>
    public static List<Vector3> Of(LevelFile level, StreetDescription street)
    {
        if (level.viewpoints is { Count: > 0 } authored) return authored.OrderBy(p => p.Z).ToList();
        return Generate(level.CameraStreetPosition, street);
    }

    public static List<Vector3> Generate(Vector3 start, StreetDescription street)
    {
        var end = MathF.Min(ContentEnd(street), street.Road.To - EndMargin);
        var length = end - start.Z;
        var spacing = Math.Clamp(length / (GeneratedCount - 1), MinSpacing, PreferredSpacing);
        var points = new List<Vector3>(GeneratedCount);
        points.Add(start);
        // Further on, the walk keeps to the centre line, clear of the cars in the lanes beside it.
        for (var i = 1; i < GeneratedCount; i++)
        {
            var z = start.Z + i * spacing;
            // The nearest nudge that keeps well clear of every vehicle, else the nearest just clear of
            // them, else the one that keeps furthest from them.
            var best = z;
            var bestRoom = float.MinValue;
            foreach (var wanted in Clearances)
            {
                foreach (var shift in Shifts)
                {
                    if (z + shift - points[^1].Z < MinSpacing) continue;
                    var clear = BesideBuildingFront(street, z + shift) ? float.MinValue / 2f : RoomFromVehicles(street, z + shift);
                    if (clear > bestRoom) (best, bestRoom) = (z + shift, clear);
                    if (clear >= wanted) break;
                }
                if (bestRoom >= wanted) break;
                bestRoom = float.MinValue;
            }
            points.Add(new Vector3(0f, start.Y, best));
        }
        return points;
    }

    /// <summary>Nudges along the road tried in turn to step off a spot beside a vehicle.</summary>
    private static readonly float[] Shifts = [0f, 1f, -1f, 2f, -2f, 3f, -3f, 4f, -4f, 5f, -5f, 6f, -6f, 7f, -7f, 8f, -8f, 9f, -9f];

    /// <summary>
    /// Room wanted from a vehicle's end: first enough that its back does not fill the view, then
    /// at least enough that the view across the road is not its side.
    /// </summary>
    private static readonly float[] Clearances = [8f, 2f];

    /// <summary>The distance along the road to the nearest vehicle's end (negative beside one).</summary>
    private static float RoomFromVehicles(StreetDescription street, float z)
    {
        var room = float.MaxValue;
        foreach (var v in street.Vehicles) room = MathF.Min(room, MathF.Abs(v.Z - z) - HalfLength(v.Kind));
        return room;
    }

    /// <summary>Whether a building stepped forward into the corridor stands within a blank wall's distance of the centre line there.</summary>
    private static bool BesideBuildingFront(StreetDescription street, float z)
    {
        var frame = new StreetFrame(street.Road);
        foreach (var b in street.Buildings)
            if (z > b.Z - 1f && z < b.Z + b.Width + 1f && MathF.Abs(frame.FrontX(b.Side, b.Setback)) < ClueSight.NearestView) return true;
        return false;
    }

    private static float HalfLength(VehicleKind kind) => kind switch
    {
        VehicleKind.Bus => 5.75f,
        VehicleKind.Truck => 4f,
        _ => 2.7f,
    };

    /// <summary>The index of the viewpoint nearest a point.</summary>
    public static int Nearest(IReadOnlyList<Vector3> viewpoints, Vector3 point)
    {
        var best = 0;
        for (var i = 1; i < viewpoints.Count; i++)
            if (Vector3.DistanceSquared(viewpoints[i], point) < Vector3.DistanceSquared(viewpoints[best], point)) best = i;
        return best;
    }

    /// <summary>The far end of what stands beside the road: signs, single buildings, rows, props placed once, flags.</summary>
    private static float ContentEnd(StreetDescription street)
    {
        var end = street.Road.From;
        foreach (var s in street.Signs) end = MathF.Max(end, s.Z);
        foreach (var b in street.Buildings) end = MathF.Max(end, b.Z + b.Width);
        foreach (var r in street.BuildingRows) end = MathF.Max(end, r.To);
        foreach (var p in street.Props)
            if (p.Every <= 0f) end = MathF.Max(end, p.Z);
        foreach (var f in street.Flags) end = MathF.Max(end, f.Z);
        return end;
    }
}
