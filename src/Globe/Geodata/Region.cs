using System.Numerics;
using Host.Maths;
using Host.Rendering;

namespace Globe.Geodata;

/// <summary>One closed border outline of a country or province.</summary>
public sealed class Region
{
    /// <summary>An empty region of an entity, at its index in the entity's regions.</summary>
    public Region(IAdminEntity entity, int regionIndex)
    {
        this.entity = entity;
        this.regionIndex = regionIndex;
    }

    /// <summary>The outline as sphere points (radius 0.5), in resource order, immediate repeats dropped.</summary>
    public Vector3[] points = [];
    /// <summary>The same outline as (latitude, longitude) pairs in degrees, one per point.</summary>
    public Vector2d[] latlon = [];
    /// <summary>Sphere point at the centre of the latitude/longitude box.</summary>
    public Vector3 center;
    /// <summary>(smallest latitude, largest latitude, 0).</summary>
    public Vector3 minMaxLat;
    /// <summary>(smallest longitude, largest longitude, 0).</summary>
    public Vector3 minMaxLon;
    /// <summary>The latitude/longitude box in the map plane, which the point search tests first.</summary>
    public Rect rect2D;
    /// <summary>The area of <see cref="rect2D"/>; the main region is the one with the largest.</summary>
    public float rect2DArea;
    /// <summary>Regions sharing a border segment with this one, filled when the frontiers are built.</summary>
    public List<Region> neighbours { get; set; } = new();
    /// <summary>The country (or province) the region belongs to.</summary>
    public IAdminEntity entity { get; set; }
    /// <summary>The region's index in its entity's regions.</summary>
    public int regionIndex { get; set; }
    /// <summary>A surface material chosen by code for this region; none unless set.</summary>
    public Material? customMaterial;

    /// <summary>A deep copy with its own point arrays and neighbour list, sharing the entity and custom material.</summary>
    public Region Clone() => new(entity, regionIndex)
    {
        points = (Vector3[])points.Clone(),
        latlon = (Vector2d[])latlon.Clone(),
        center = center,
        minMaxLat = minMaxLat,
        minMaxLon = minMaxLon,
        rect2D = rect2D,
        rect2DArea = rect2DArea,
        neighbours = new List<Region>(neighbours),
        customMaterial = customMaterial,
    };
}
