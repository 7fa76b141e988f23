using System.Numerics;
using Host.Maths;

namespace Globe.Geodata;

public sealed class Country : IAdminEntity
{
    public Country(string name, string continent)
    {
        this.name = name;
        this.continent = continent;
    }

    public string name { get; set; }
    public string continent;
    public List<Region> regions { get; set; } = new();
    public int mainRegionIndex { get; set; }
    public Vector3 center { get; set; }
    public string customLabel = "";
    public bool labelColorOverride;
    public Color labelColor = Color.White;
    public Province[] provinces = [];

    public override string ToString() => name;
}
