namespace Street.Data;

/// <summary>What a flag looks like: its layout and its colours in the layout's order.</summary>
public sealed class FlagDescription
{
    /// <summary>ISO 3166 code (alpha-3 or alpha-2) of a real flag in the flag sheet; the layout and colours paint the flag only when the sheet lacks it.</summary>
    public string? Country { get; set; }

    /// <summary>How the colours are laid out (stripes, crosses, a disc...).</summary>
    public FlagLayout Layout { get; set; } = FlagLayout.HorizontalStripes;

    /// <summary>The layout's colours, first to last.</summary>
    public List<string> Colors { get; set; } = ["#FFFFFF"];

    /// <summary>Width over height.</summary>
    public float Aspect { get; set; } = 1.5f;
}
