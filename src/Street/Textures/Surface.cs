namespace _Project.Scripts.Street.Textures;

/// <summary>The tiling patterns surfaces are drawn with; each is one texture and one merged mesh.</summary>
public enum Surface
{
    Plain,
    Stucco,
    Brick,
    Concrete,
    Timber,
    Adobe,
    Siding,
    Asphalt,
    Slabs,
    Pavers,
    Cobbles,
    RoofTiles,
    HalfTimber,
}
