namespace _Project.Scripts.Street.Data;

/// <summary>The wall material, which picks the wall texture.</summary>
public enum BuildingStyle
{
    Stucco,
    Brick,
    Concrete,
    Timber,
    Adobe,
    Glass,
    Siding,
}
