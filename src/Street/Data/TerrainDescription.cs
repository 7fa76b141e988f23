namespace Street.Data;

/// <summary>The land around the street and the far scenery on its horizon.</summary>
public sealed class TerrainDescription
{
    /// <summary>The shape of the ground beyond the street.</summary>
    public GroundKind Kind { get; set; } = GroundKind.Flat;

    /// <summary>Ground colour.</summary>
    public string Ground { get; set; } = "#6E8A4E";

    /// <summary>Rings of far shapes on the horizon.</summary>
    public List<HorizonDescription> Horizon { get; set; } = new();
}
