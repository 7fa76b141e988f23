/*
 * Describes one painted road line, used by RoadDescription for centre, edge and lane lines.
 */
namespace _Project.Scripts.Street.Data;

public sealed class LineDescription
{
    /// <summary>
    /// An EdgeLine object in JSON that omits Style gets this Dashed, not the None RoadDescription
    /// starts with.
    /// </summary>
    public LineStyle Style { get; set; } = LineStyle.Dashed;

    public string Color { get; set; } = "#EDEDE6";

    public float Width { get; set; } = 0.15f;
}
