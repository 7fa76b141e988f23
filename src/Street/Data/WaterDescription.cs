namespace Street.Data;

/// <summary>A rectangle of water (sea, lake, canal) set a little below the ground, with stone edges.</summary>
public sealed class WaterDescription
{
    /// <summary>Centre of the water across the street, in metres.</summary>
    public float X { get; set; }

    /// <summary>Where the water starts along the street, in metres.</summary>
    public float Z { get; set; }

    /// <summary>Extent across the street, in metres.</summary>
    public float Width { get; set; } = 10f;

    /// <summary>Extent along the street, in metres.</summary>
    public float Length { get; set; } = 100f;

    /// <summary>Water colour.</summary>
    public string Color { get; set; } = "#2E5E78";

    /// <summary>Quay wall colour; empty for a natural shore.</summary>
    public string Edge { get; set; } = "";
}
