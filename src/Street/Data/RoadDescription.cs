namespace _Project.Scripts.Street.Data;

public sealed class RoadDescription
{
    public float From { get; set; } = -40f;

    public float To { get; set; } = 120f;

    public int Lanes { get; set; } = 2;

    public float LaneWidth { get; set; } = 3.2f;

    public TrafficSide Traffic { get; set; } = TrafficSide.Right;

    public string Surface { get; set; } = "#505356";

    public LineDescription CentreLine { get; set; } = new();

    public LineDescription EdgeLine { get; set; } = new() { Style = LineStyle.None };

    /// <summary>Lines between lanes of one direction, on roads of four or more lanes.</summary>
    public LineDescription LaneLine { get; set; } = new() { Style = LineStyle.Dashed };

    /// <summary>Positions along the street of zebra crossings.</summary>
    public List<float> Crossings { get; set; } = new();

    public string CrossingColor { get; set; } = "#EDEDE6";

    public SidewalkDescription Sidewalk { get; set; } = new();

    public KerbDescription Kerb { get; set; } = new();
}
