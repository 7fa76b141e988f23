namespace Globe.Picking;

/// <summary>What lies under the aim: a city marker, or a country region, or nothing.</summary>
public readonly record struct AimPick(AimPickSource Source, int CityIndex, int CountryIndex, int RegionIndex)
{
    /// <summary>Nothing under the aim.</summary>
    public static readonly AimPick None = new(AimPickSource.None, -1, -1, -1);

    /// <summary>A city marker took the aim.</summary>
    public bool IsMarker => Source == AimPickSource.Marker;

    /// <summary>A country region took the aim, by any of the country rules.</summary>
    public bool IsCountry => Source is AimPickSource.TinyCountry or AimPickSource.Country or AimPickSource.NearCountry;
}
