namespace _Project.Scripts.Street.Data;

public sealed class FlagPoleDescription
{
    /// <summary>A name a level's clues can point at; empty for none.</summary>
    public string Id { get; set; } = "";

    public StreetSide Side { get; set; }

    public float Z { get; set; }

    public float Offset { get; set; } = 1f;

    public float? X { get; set; }

    public float Height { get; set; } = 8f;

    public FlagDescription Flag { get; set; } = new();

    public FlagHang Hang { get; set; } = FlagHang.Across;
}
