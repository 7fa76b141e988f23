namespace Street.Data;

/// <summary>
/// Street furniture or a plant on the pavement, Offset metres behind the kerb; with Every above 0
/// it repeats every so many metres up to To. With X set, it stands at that x instead.
/// </summary>
public sealed class PropDescription
{
    /// <summary>A name a level's clues can point at; empty for none.</summary>
    public string Id { get; set; } = "";

    /// <summary>Which piece of furniture or plant it is.</summary>
    public PropKind Kind { get; set; }

    /// <summary>The side of the street it stands on.</summary>
    public StreetSide Side { get; set; }

    /// <summary>Where along the street the first copy stands, in metres.</summary>
    public float Z { get; set; }

    /// <summary>How far in from the kerb it stands, in metres.</summary>
    public float Offset { get; set; } = 0.6f;

    /// <summary>Puts it at this x instead of on the pavement.</summary>
    public float? X { get; set; }

    /// <summary>Spacing of the repeats along the street; 0 for one copy.</summary>
    public float Every { get; set; }

    /// <summary>Where along the street the repeats stop, in metres.</summary>
    public float To { get; set; }

    /// <summary>Size against the piece's natural one.</summary>
    public float Scale { get; set; } = 1f;

    /// <summary>Main colour; empty for the piece's own.</summary>
    public string Color { get; set; } = "";

    /// <summary>Second colour (lamp heads, leaves, signs); empty for the piece's own.</summary>
    public string Color2 { get; set; } = "";
}
