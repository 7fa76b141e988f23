namespace Globe.Picking;

/// <summary>Which rule found the pick under the aim.</summary>
public enum AimPickSource
{
    None,
    Marker,
    TinyCountry,
    Country,
    NearCountry,
}
