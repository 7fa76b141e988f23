using System.Numerics;
using Host.Maths;
using Host.Rendering;

namespace Globe.Geodata;

/// <summary>Kept for the shared entity shape; no province data is read.</summary>
public sealed class Province : IAdminEntity
{
    /// <summary>An empty province of the country at that index.</summary>
    public Province(string name, int countryIndex)
    {
        this.name = name;
        this.countryIndex = countryIndex;
    }

    /// <summary>The province's name.</summary>
    public string name { get; set; }
    /// <summary>Index of its country in the globe's country array.</summary>
    public int countryIndex;
    /// <summary>The province's border regions.</summary>
    public List<Region> regions { get; set; } = new();
    /// <summary>Sphere point at the centre of the main region; zero until set.</summary>
    public Vector3 center { get; set; }
    /// <summary>Index in <see cref="regions"/> of the main region.</summary>
    public int mainRegionIndex { get; set; }
    /// <summary>A surface material chosen by code; none unless set.</summary>
    public Material? customMaterial;
    /// <summary>The province's colour.</summary>
    public Color color = Color.White;
    /// <summary>The regions in the resources' packed text form, before they are read.</summary>
    public string packedRegions = "";
}
