namespace Street.Data;

/// <summary>A ring of far shapes around the street: mountains, hills, dunes, mesas or a city skyline.</summary>
public sealed class HorizonDescription
{
    /// <summary>The silhouette the ring is made of.</summary>
    public HorizonKind Kind { get; set; } = HorizonKind.Hills;

    /// <summary>Colour of the far shapes, before the haze.</summary>
    public string Color { get; set; } = "#6C7F8C";

    /// <summary>How high the tallest shapes rise, in metres.</summary>
    public float Height { get; set; } = 40f;

    /// <summary>How far from the street the ring stands, in metres.</summary>
    public float Distance { get; set; } = 400f;

    /// <summary>Degrees of yaw the ring covers, centred on From + Span / 2; 360 all round.</summary>
    public float From { get; set; }

    /// <summary>Degrees of yaw the ring covers from From; 360 all round.</summary>
    public float Span { get; set; } = 360f;

    /// <summary>Varies the outline; the same seed gives the same ring.</summary>
    public int Seed { get; set; } = 1;
}
