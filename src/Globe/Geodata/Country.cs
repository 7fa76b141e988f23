using System.Numerics;
using Host.Maths;

namespace Globe.Geodata;

/// <summary>One country of the countries resource; its index in the globe's country array identifies it everywhere.</summary>
public sealed class Country : IAdminEntity
{
    /// <summary>A country without regions; the reader adds them in resource order.</summary>
    public Country(string name, string continent)
    {
        this.name = name;
        this.continent = continent;
    }

    /// <summary>The country's name, as written in the resource and as the levels' answers spell it.</summary>
    public string name { get; set; }
    /// <summary>The continent's name, as written in the resource.</summary>
    public string continent;
    /// <summary>The country's separate land areas, in resource order.</summary>
    public List<Region> regions { get; set; } = new();
    /// <summary>Index in <see cref="regions"/> of the region with the largest map-plane box; 0 until a larger one is found.</summary>
    public int mainRegionIndex { get; set; }
    /// <summary>Sphere point at the centre of the main region's latitude/longitude box.</summary>
    public Vector3 center { get; set; }
    /// <summary>Label text that replaces the name on the globe; empty unless set.</summary>
    public string customLabel = "";
    /// <summary>The label uses <see cref="labelColor"/> instead of the globe's label colour.</summary>
    public bool labelColorOverride;
    /// <summary>The label's own colour, used with <see cref="labelColorOverride"/>.</summary>
    public Color labelColor = Color.White;
    /// <summary>Provinces of the country; the shipped resources fill none.</summary>
    public Province[] provinces = [];

    /// <inheritdoc/>
    public override string ToString() => name;
}
