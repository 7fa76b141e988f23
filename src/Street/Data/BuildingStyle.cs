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

    /// <summary>Dark posts, rails and braces over pale infill, as in German and Alsatian old towns.</summary>
    HalfTimber,
}
