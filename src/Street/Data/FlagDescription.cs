namespace _Project.Scripts.Street.Data;

/// <summary>What a flag looks like: its layout and its colours in the layout's order.</summary>
public sealed class FlagDescription
{
    /// <summary>How the colours are laid out (stripes, crosses, a disc...).</summary>
    public FlagLayout Layout { get; set; } = FlagLayout.HorizontalStripes;

    /// <summary>The layout's colours, first to last.</summary>
    public List<string> Colors { get; set; } = ["#FFFFFF"];

    /// <summary>Width over height.</summary>
    public float Aspect { get; set; } = 1.5f;
}
