using System.Numerics;

namespace Globe.Geodata;

/// <summary>What countries and provinces share: a name and border regions.</summary>
public interface IAdminEntity
{
    /// <summary>The entity's name.</summary>
    string name { get; set; }
    /// <summary>The entity's border regions, in resource order.</summary>
    List<Region> regions { get; set; }
    /// <summary>Sphere point at the centre of the main region's box.</summary>
    Vector3 center { get; set; }
    /// <summary>Index in <see cref="regions"/> of the main (largest) region.</summary>
    int mainRegionIndex { get; set; }
}
