using System.Numerics;
using Host.Maths;
using Host.Rendering;

namespace Globe.Geodata;

/// <summary>One closed border outline of a country or province.</summary>
public sealed class Region
{
    public Region(IAdminEntity entity, int regionIndex)
    {
        this.entity = entity;
        this.regionIndex = regionIndex;
    }

    public Vector3[] points = [];
    public Vector2d[] latlon = [];
    public Vector3 center;
    public Vector3 minMaxLat;
    public Vector3 minMaxLon;
    public Rect rect2D;
    public float rect2DArea;
    public List<Region> neighbours { get; set; } = new();
    public IAdminEntity entity { get; set; }
    public int regionIndex { get; set; }
    /// <summary>A surface material chosen by code for this region; none unless set.</summary>
    public Material? customMaterial;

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
