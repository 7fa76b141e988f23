using System.Text.Json.Serialization;
using Street.Flags;

namespace Street.Data;

/// <summary>
/// A street scene as data: the road along +z with x = 0 on its centre line, what stands beside it,
/// and the sky over it. Colours are "#RRGGBB" texts; lengths are metres.
/// </summary>
public sealed class StreetDescription
{
    /// <summary>The light and the sky.</summary>
    public SkyDescription Sky { get; set; } = new();

    /// <summary>The ground and the far scenery.</summary>
    public TerrainDescription Terrain { get; set; } = new();

    /// <summary>The road; a street file must give one.</summary>
    [JsonRequired]
    public RoadDescription Road { get; set; } = new();

    /// <summary>Buildings placed one by one.</summary>
    public List<BuildingDescription> Buildings { get; set; } = new();

    /// <summary>Rows of buildings laid out from templates.</summary>
    public List<BuildingRowDescription> BuildingRows { get; set; } = new();

    /// <summary>Sign boards.</summary>
    public List<SignDescription> Signs { get; set; } = new();

    /// <summary>Vehicles on the road or parked.</summary>
    public List<VehicleDescription> Vehicles { get; set; } = new();

    /// <summary>Street furniture and plants.</summary>
    public List<PropDescription> Props { get; set; } = new();

    /// <summary>Flags on poles.</summary>
    public List<FlagPoleDescription> Flags { get; set; } = new();

    /// <summary>Landmarks beyond the street.</summary>
    public List<LandmarkDescription> Landmarks { get; set; } = new();

    /// <summary>The real flags the street's coded flags are drawn from; set by whoever loads the street, never read from its file.</summary>
    [JsonIgnore]
    public FlagSheet? FlagSheet { get; set; }

    /// <summary>Water beside the street.</summary>
    public List<WaterDescription> Water { get; set; } = new();

    /// <summary>The sound bed; when absent, <see cref="ResolvedAmbience"/> picks one from the scene.</summary>
    public AmbienceKind? Ambience { get; set; }

    /// <summary>
    /// The ambience set in the file, or else one the scene suggests: desert ground sounds of wind,
    /// water of a harbour, a street with no buildings of the countryside, anything else of a city.
    /// </summary>
    public AmbienceKind ResolvedAmbience() =>
        Ambience ?? (Terrain.Kind == GroundKind.Desert ? AmbienceKind.Desert
            : Water.Count > 0 ? AmbienceKind.Harbour
            : Buildings.Count == 0 && BuildingRows.Count == 0 ? AmbienceKind.Countryside
            : AmbienceKind.City);

    /// <summary>Where a viewer stands: x, y, z and the yaw in degrees (0 looks along +z).</summary>
    public CameraDescription Camera { get; set; } = new();
}
