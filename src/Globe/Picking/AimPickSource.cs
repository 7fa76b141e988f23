namespace Globe.Picking;

/// <summary>Which rule found the pick under the aim.</summary>
public enum AimPickSource
{
    /// <summary>Nothing was found.</summary>
    None,
    /// <summary>A city marker near the aim's ray.</summary>
    Marker,
    /// <summary>Over water, a country a few pixels across inside the aim's ring.</summary>
    TinyCountry,
    /// <summary>The region under the aim's point.</summary>
    Country,
    /// <summary>Over water, the coast within a few pixels.</summary>
    NearCountry,
}
