namespace _Project.Scripts.Street.Data;

/// <summary>A building fronting the street; Z is where its front starts along the street.</summary>
public sealed class BuildingDescription
{
    public StreetSide Side { get; set; }

    public float Z { get; set; }

    public float Width { get; set; } = 8f;

    public float Depth { get; set; } = 10f;

    public int Floors { get; set; } = 3;

    public float FloorHeight { get; set; } = 3.1f;

    /// <summary>Distance of the front behind the back of the pavement.</summary>
    public float Setback { get; set; }

    public BuildingStyle Style { get; set; } = BuildingStyle.Stucco;

    public string Wall { get; set; } = "#D8CDB8";

    public string Trim { get; set; } = "#F2EFE8";

    public RoofKind Roof { get; set; } = RoofKind.Flat;

    public string RoofColor { get; set; } = "#7A4A3A";

    public WindowKind Windows { get; set; } = WindowKind.Grid;

    public string WindowColor { get; set; } = "#3A4A5A";

    /// <summary>Shutter or frame colour.</summary>
    public string ShutterColor { get; set; } = "#3E6B4A";

    /// <summary>Windows across each floor; 0 picks from the width.</summary>
    public int Bays { get; set; }

    public bool Balconies { get; set; }

    /// <summary>A shop on the ground floor: large windows and an awning of this colour; empty for none.</summary>
    public string Shopfront { get; set; } = "";

    /// <summary>Air conditioners hung under the windows.</summary>
    public bool AirConditioners { get; set; }
}
