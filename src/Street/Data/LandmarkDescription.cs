namespace Street.Data;

/// <summary>A landmark beyond the street, such as a tower or a gate, as a simple silhouette.</summary>
public sealed class LandmarkDescription
{
    /// <summary>A name a level's clues can point at; empty for none.</summary>
    public string Id { get; set; } = "";

    /// <summary>Which silhouette it is.</summary>
    public LandmarkKind Kind { get; set; }

    /// <summary>Across the street from the centre line, in metres.</summary>
    public float X { get; set; }

    /// <summary>Along the street, in metres.</summary>
    public float Z { get; set; }

    /// <summary>Size against the silhouette's natural one.</summary>
    public float Scale { get; set; } = 1f;

    /// <summary>Main colour.</summary>
    public string Color { get; set; } = "#D0D0D0";

    /// <summary>Second colour, for bands, roofs and trim.</summary>
    public string Color2 { get; set; } = "#8A3A2A";
}
