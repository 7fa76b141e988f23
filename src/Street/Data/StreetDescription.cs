using System.Text.Json.Serialization;

namespace _Project.Scripts.Street.Data;

/// <summary>
/// A street scene as data: the road along +z with x = 0 on its centre line, what stands beside it,
/// and the sky over it. Colours are "#RRGGBB" texts; lengths are metres.
/// </summary>
public sealed class StreetDescription
{
    public SkyDescription Sky { get; set; } = new();

    public TerrainDescription Terrain { get; set; } = new();

    [JsonRequired]
    public RoadDescription Road { get; set; } = new();

    public List<BuildingDescription> Buildings { get; set; } = new();

    public List<BuildingRowDescription> BuildingRows { get; set; } = new();

    public List<SignDescription> Signs { get; set; } = new();

    public List<VehicleDescription> Vehicles { get; set; } = new();

    public List<PropDescription> Props { get; set; } = new();

    public List<FlagPoleDescription> Flags { get; set; } = new();

    public List<LandmarkDescription> Landmarks { get; set; } = new();

    /// <summary>The real flags the street's coded flags are drawn from; set by whoever loads the street, never read from its file.</summary>
    [JsonIgnore]
    public Flags.FlagSheet? FlagSheet { get; set; }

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
