namespace _Project.Scripts.Street.Data;

public sealed class FlagDescription
{
    /// <summary>ISO 3166 code (alpha-3 or alpha-2) of a real flag in the flag sheet; the layout and colours paint the flag only when the sheet lacks it.</summary>
    public string? Country { get; set; }

    public FlagLayout Layout { get; set; } = FlagLayout.HorizontalStripes;

    public List<string> Colors { get; set; } = ["#FFFFFF"];

    /// <summary>Width over height.</summary>
    public float Aspect { get; set; } = 1.5f;
}
