namespace _Project.Scripts.General;

/// <summary>What the globe has highlighted: a city's or a country's name, or "" for nothing.</summary>
public struct ActivePlace
{
    public bool IsCity;

    public string Name;

    public ActivePlace(bool isCity, string name)
    {
        IsCity = isCity;
        Name = name;
    }
}
