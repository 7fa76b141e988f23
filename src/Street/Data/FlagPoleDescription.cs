namespace _Project.Scripts.Street.Data;

public sealed class FlagPoleDescription
{
    public StreetSide Side { get; set; }

    public float Z { get; set; }

    public float Offset { get; set; } = 1f;

    public float? X { get; set; }

    public float Height { get; set; } = 8f;

    public FlagDescription Flag { get; set; } = new();
}
