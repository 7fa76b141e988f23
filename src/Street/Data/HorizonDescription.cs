namespace _Project.Scripts.Street.Data;

/// <summary>A ring of far shapes around the street: mountains, hills, dunes, mesas or a city skyline.</summary>
public sealed class HorizonDescription
{
    public HorizonKind Kind { get; set; } = HorizonKind.Hills;

    public string Color { get; set; } = "#6C7F8C";

    public float Height { get; set; } = 40f;

    public float Distance { get; set; } = 400f;

    /// <summary>Degrees of yaw the ring covers, centred on From + Span / 2; 360 all round.</summary>
    public float From { get; set; }

    public float Span { get; set; } = 360f;

    public int Seed { get; set; } = 1;
}
