namespace _Project.Scripts.Street.Data;

/// <summary>
/// Buildings side by side from From to To, cycling through the templates; widths and floors vary
/// within their ranges from the seed, so a long street needs a few lines of data.
/// </summary>
public sealed class BuildingRowDescription
{
    public StreetSide Side { get; set; }

    public float From { get; set; }

    public float To { get; set; } = 100f;

    public float MinWidth { get; set; } = 7f;

    public float MaxWidth { get; set; } = 12f;

    public int MinFloors { get; set; } = 2;

    public int MaxFloors { get; set; } = 4;

    /// <summary>Space between neighbours.</summary>
    public float Gap { get; set; }

    public int Seed { get; set; } = 1;

    /// <summary>Building looks to cycle through; their Side, Z, Width and Floors are set by the row.</summary>
    public List<BuildingDescription> Templates { get; set; } = new();
}
