namespace _Project.Scripts.Street.Data;

/// <summary>A rectangle of water (sea, lake, canal) set a little below the ground, with stone edges.</summary>
public sealed class WaterDescription
{
    public float X { get; set; }

    public float Z { get; set; }

    public float Width { get; set; } = 10f;

    public float Length { get; set; } = 100f;

    public string Color { get; set; } = "#2E5E78";

    /// <summary>Quay wall colour; empty for a natural shore.</summary>
    public string Edge { get; set; } = "";
}
