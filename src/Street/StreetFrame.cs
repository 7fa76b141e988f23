using Host.Maths;
using Street.Data;

namespace Street;

/// <summary>The cross-section of a street: where the kerb, the pavement and the building line are on each side.</summary>
public sealed class StreetFrame
{
    /// <summary>Width of the kerb stone between the road and the pavement, in metres.</summary>
    public const float KerbWidth = 0.25f;

    /// <summary>The cross-section of a road.</summary>
    public StreetFrame(RoadDescription road)
    {
        Road = road;
        HalfRoad = road.Lanes * road.LaneWidth * 0.5f;
    }

    /// <summary>The road it is measured from.</summary>
    public RoadDescription Road { get; }

    /// <summary>Distance from the centre line to each kerb.</summary>
    public float HalfRoad { get; }

    /// <summary>How high the pavement stands; 0 on a road without pavements.</summary>
    public float PavementHeight => Road.Sidewalk.Width > 0f ? Road.Kerb.Height : 0f;

    /// <summary>+1 for the right side, −1 for the left.</summary>
    public static float Sign(StreetSide side) => side == StreetSide.Right ? 1f : -1f;

    /// <summary>The x of the road's edge on a side.</summary>
    public float KerbX(StreetSide side) => Sign(side) * HalfRoad;

    /// <summary>The x of a point on the pavement, offset metres in from the kerb.</summary>
    public float PavementX(StreetSide side, float offset) => Sign(side) * (HalfRoad + KerbWidth + offset);

    /// <summary>The x of the building line, moved back by a setback.</summary>
    public float FrontX(StreetSide side, float setback) => Sign(side) * (HalfRoad + Math.Max(Road.Sidewalk.Width, 1.5f) + setback);

    /// <summary>The side that traffic heading along +z keeps to.</summary>
    public StreetSide AheadSide => Road.Traffic == TrafficSide.Right ? StreetSide.Right : StreetSide.Left;

    /// <summary>Lanes in each direction, at least one.</summary>
    public int LanesEachWay => Math.Max(1, Road.Lanes / 2);

    /// <summary>The centre x of a lane counted from the kerb on a side.</summary>
    public float LaneX(StreetSide side, int lane)
    {
        if (Road.Lanes == 1) return Sign(side) * Road.LaneWidth * 0.25f;
        var laneWidth = HalfRoad / LanesEachWay;
        return Sign(side) * (HalfRoad - (lane + 0.5f) * laneWidth);
    }

    /// <summary>The colour of a hex text, or the fallback where the text is empty.</summary>
    public static Color Colour(string hex, Color fallback) => string.IsNullOrEmpty(hex) ? fallback : Color.FromHex(hex);
}
