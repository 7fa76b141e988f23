/*
 * Describes a flag as a layout plus the colours it paints with; StreetValidator refuses an empty
 * Colors list.
 */
namespace _Project.Scripts.Street.Data;

public sealed class FlagDescription
{
    public FlagLayout Layout { get; set; } = FlagLayout.HorizontalStripes;

    public List<string> Colors { get; set; } = ["#FFFFFF"];

    /// <summary>Width over height.</summary>
    public float Aspect { get; set; } = 1.5f;
}
