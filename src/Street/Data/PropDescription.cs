namespace _Project.Scripts.Street.Data;

/// <summary>
/// Street furniture or a plant on the pavement, Offset metres behind the kerb; with Every above 0
/// it repeats every so many metres up to To. With X set, it stands at that x instead.
/// </summary>
public sealed class PropDescription
{
    /// <summary>A name a level's clues can point at; empty for none.</summary>
    public string Id { get; set; } = "";

    public PropKind Kind { get; set; }

    public StreetSide Side { get; set; }

    public float Z { get; set; }

    public float Offset { get; set; } = 0.6f;

    public float? X { get; set; }

    public float Every { get; set; }

    public float To { get; set; }

    public float Scale { get; set; } = 1f;

    public string Color { get; set; } = "";

    public string Color2 { get; set; } = "";
}
