namespace Street.Data;

/// <summary>A building fronting the street; Z is where its front starts along the street.</summary>
public sealed class BuildingDescription
{
    /// <summary>The side of the street it stands on.</summary>
    public StreetSide Side { get; set; }

    /// <summary>Where its front starts along the street, in metres.</summary>
    public float Z { get; set; }

    /// <summary>Frontage along the street, in metres.</summary>
    public float Width { get; set; } = 8f;

    /// <summary>How far back from the front it reaches, in metres.</summary>
    public float Depth { get; set; } = 10f;

    /// <summary>Storeys above the ground, the ground floor included.</summary>
    public int Floors { get; set; } = 3;

    /// <summary>Height of one storey, in metres.</summary>
    public float FloorHeight { get; set; } = 3.1f;

    /// <summary>Distance of the front behind the back of the pavement.</summary>
    public float Setback { get; set; }

    /// <summary>The wall material, which picks the wall pattern.</summary>
    public BuildingStyle Style { get; set; } = BuildingStyle.Stucco;

    /// <summary>Wall colour.</summary>
    public string Wall { get; set; } = "#D8CDB8";

    /// <summary>Colour of the sills, cornices and window frames.</summary>
    public string Trim { get; set; } = "#F2EFE8";

    /// <summary>The roof shape.</summary>
    public RoofKind Roof { get; set; } = RoofKind.Flat;

    /// <summary>Roof colour (tiles, or the dome).</summary>
    public string RoofColor { get; set; } = "#7A4A3A";

    /// <summary>How the windows are drawn.</summary>
    public WindowKind Windows { get; set; } = WindowKind.Grid;

    /// <summary>Glass colour.</summary>
    public string WindowColor { get; set; } = "#3A4A5A";

    /// <summary>Shutter or frame colour.</summary>
    public string ShutterColor { get; set; } = "#3E6B4A";

    /// <summary>Windows across each floor; 0 picks from the width.</summary>
    public int Bays { get; set; }

    /// <summary>A balcony under each window above the ground floor.</summary>
    public bool Balconies { get; set; }

    /// <summary>A shop on the ground floor: large windows and an awning of this colour; empty for none.</summary>
    public string Shopfront { get; set; } = "";

    /// <summary>Air conditioners hung under the windows.</summary>
    public bool AirConditioners { get; set; }
}
