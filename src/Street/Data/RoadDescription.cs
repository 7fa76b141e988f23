namespace Street.Data;

/// <summary>The road along the street: its lanes, markings, crossings, kerbs and pavements.</summary>
public sealed class RoadDescription
{
    /// <summary>Where the road starts along z, in metres.</summary>
    public float From { get; set; } = -40f;

    /// <summary>Where the road ends along z, in metres.</summary>
    public float To { get; set; } = 120f;

    /// <summary>Lanes across both directions.</summary>
    public int Lanes { get; set; } = 2;

    /// <summary>Width of one lane, in metres.</summary>
    public float LaneWidth { get; set; } = 3.2f;

    /// <summary>The side vehicles keep to.</summary>
    public TrafficSide Traffic { get; set; } = TrafficSide.Right;

    /// <summary>Colour of the carriageway.</summary>
    public string Surface { get; set; } = "#505356";

    /// <summary>The marking between the two directions.</summary>
    public LineDescription CentreLine { get; set; } = new();

    /// <summary>The markings along both edges; none unless set.</summary>
    public LineDescription EdgeLine { get; set; } = new() { Style = LineStyle.None };

    /// <summary>Lines between lanes of one direction, on roads of four or more lanes.</summary>
    public LineDescription LaneLine { get; set; } = new() { Style = LineStyle.Dashed };

    /// <summary>Positions along the street of zebra crossings.</summary>
    public List<float> Crossings { get; set; } = new();

    /// <summary>Paint of the zebra stripes.</summary>
    public string CrossingColor { get; set; } = "#EDEDE6";

    /// <summary>The pavements on both sides.</summary>
    public SidewalkDescription Sidewalk { get; set; } = new();

    /// <summary>The kerbs on both sides.</summary>
    public KerbDescription Kerb { get; set; } = new();
}
