namespace Street.Data;

/// <summary>A flag on its pole by the street.</summary>
public sealed class FlagPoleDescription
{
    /// <summary>A name a level's clues can point at; empty for none.</summary>
    public string Id { get; set; } = "";

    /// <summary>The side of the street the pole stands on.</summary>
    public StreetSide Side { get; set; }

    /// <summary>Where along the street the pole stands, in metres.</summary>
    public float Z { get; set; }

    /// <summary>How far the pole stands in from the kerb, in metres.</summary>
    public float Offset { get; set; } = 1f;

    /// <summary>Puts the pole at this x instead of on the pavement.</summary>
    public float? X { get; set; }

    /// <summary>Height of the pole, in metres.</summary>
    public float Height { get; set; } = 8f;

    /// <summary>The flag it flies.</summary>
    public FlagDescription Flag { get; set; } = new();

    /// <summary>How the cloth hangs from the pole.</summary>
    public FlagHang Hang { get; set; } = FlagHang.Across;
}
