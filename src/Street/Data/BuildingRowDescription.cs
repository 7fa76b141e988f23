namespace Street.Data;

/// <summary>
/// Buildings side by side from From to To, cycling through the templates; widths and floors vary
/// within their ranges from the seed, so a long street needs a few lines of data.
/// </summary>
public sealed class BuildingRowDescription
{
    /// <summary>The side of the street the row stands on.</summary>
    public StreetSide Side { get; set; }

    /// <summary>Where along the street the row starts, in metres.</summary>
    public float From { get; set; }

    /// <summary>Where along the street the row ends, in metres.</summary>
    public float To { get; set; } = 100f;

    /// <summary>The narrowest frontage a building of the row gets.</summary>
    public float MinWidth { get; set; } = 7f;

    /// <summary>The widest frontage a building of the row gets.</summary>
    public float MaxWidth { get; set; } = 12f;

    /// <summary>The fewest storeys a building of the row gets.</summary>
    public int MinFloors { get; set; } = 2;

    /// <summary>The most storeys a building of the row gets.</summary>
    public int MaxFloors { get; set; } = 4;

    /// <summary>Space between neighbours.</summary>
    public float Gap { get; set; }

    /// <summary>Picks the widths and storeys; the same seed gives the same row.</summary>
    public int Seed { get; set; } = 1;

    /// <summary>Building looks to cycle through; their Side, Z, Width and Floors are set by the row.</summary>
    public List<BuildingDescription> Templates { get; set; } = new();
}
