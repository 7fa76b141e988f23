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

    public List<WaterDescription> Water { get; set; } = new();

    /// <summary>Where a viewer stands: x, y, z and the yaw in degrees (0 looks along +z).</summary>
    public CameraDescription Camera { get; set; } = new();
}
