namespace Street.Data;

/// <summary>A vehicle; the road's traffic side decides which half of the road its direction takes.</summary>
public sealed class VehicleDescription
{
    /// <summary>A name a level's clues can point at; empty for none.</summary>
    public string Id { get; set; } = "";

    /// <summary>Which body it has.</summary>
    public VehicleKind Kind { get; set; } = VehicleKind.Sedan;

    /// <summary>Where along the street it is, in metres.</summary>
    public float Z { get; set; }

    /// <summary>Which way it travels, and so which half of the road it takes.</summary>
    public TravelDirection Direction { get; set; } = TravelDirection.Ahead;

    /// <summary>Lane counted from the kerb on its side, from 0.</summary>
    public int Lane { get; set; }

    /// <summary>Stopped against the kerb of its side instead of in a lane.</summary>
    public bool Parked { get; set; }

    /// <summary>Body colour.</summary>
    public string Color { get; set; } = "#B8BCC2";

    /// <summary>Number plate colour.</summary>
    public string Plate { get; set; } = "#F2F2F2";

    /// <summary>A band at the plate's left end (such as the blue band of European plates); empty for none.</summary>
    public string PlateBand { get; set; } = "";
}
