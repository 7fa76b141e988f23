using System.Numerics;
using Host.Maths;
using Host.Rendering;

namespace Globe.Geodata;

/// <summary>Kept for the shared entity shape; no province data is read.</summary>
public sealed class Province : IAdminEntity
{
    public Province(string name, int countryIndex)
    {
        this.name = name;
        this.countryIndex = countryIndex;
    }

    public string name { get; set; }
    public int countryIndex;
    public List<Region> regions { get; set; } = new();
    public Vector3 center { get; set; }
    public int mainRegionIndex { get; set; }
    public Material? customMaterial;
    public Color color = Color.White;
    public string packedRegions = "";
}
