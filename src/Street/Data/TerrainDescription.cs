/*
 * Describes the ground and the horizon rings around it; an empty Horizon list passes validation.
 */
namespace _Project.Scripts.Street.Data;

public sealed class TerrainDescription
{
    public GroundKind Kind { get; set; } = GroundKind.Flat;

    public string Ground { get; set; } = "#6E8A4E";

    public List<HorizonDescription> Horizon { get; set; } = new();
}
