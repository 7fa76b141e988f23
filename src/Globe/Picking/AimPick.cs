namespace Globe.Picking;

/// <summary>What lies under the aim: a city marker, or a country region, or nothing.</summary>
public readonly record struct AimPick(AimPickSource Source, int CityIndex, int CountryIndex, int RegionIndex)
{
    public static readonly AimPick None = new(AimPickSource.None, -1, -1, -1);

    public bool IsMarker => Source == AimPickSource.Marker;

    public bool IsCountry => Source is AimPickSource.TinyCountry or AimPickSource.Country or AimPickSource.NearCountry;
}
