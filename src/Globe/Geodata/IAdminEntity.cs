using System.Numerics;

namespace Globe.Geodata;

/// <summary>What countries and provinces share: a name and border regions.</summary>
public interface IAdminEntity
{
    string name { get; set; }
    List<Region> regions { get; set; }
    Vector3 center { get; set; }
    int mainRegionIndex { get; set; }
}
