namespace _Project.Scripts.Street.Data;

public sealed class LandmarkDescription
{
    /// <summary>A name a level's clues can point at; empty for none.</summary>
    public string Id { get; set; } = "";

    public LandmarkKind Kind { get; set; }

    public float X { get; set; }

    public float Z { get; set; }

    public float Scale { get; set; } = 1f;

    public string Color { get; set; } = "#D0D0D0";

    public string Color2 { get; set; } = "#8A3A2A";
}
