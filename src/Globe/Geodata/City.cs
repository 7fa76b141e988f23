using System.Numerics;

namespace Globe.Geodata;

public sealed class City
{
    public City(string name, int countryIndex, Vector3 sphereLocation, int population)
    {
        this.name = name;
        this.countryIndex = countryIndex;
        this.sphereLocation = sphereLocation;
        this.population = population;
    }

    public string name;
    /// <summary>Index in the globe's countries, or −1 when the named country is not loaded.</summary>
    public int countryIndex;
    public Vector3 sphereLocation;
    public int population;
    /// <summary>The marker's blink component; set when the marker is drawn.</summary>
    public Globe.Cities.CityBlinker? blinker;

    public City Clone() => new(name, countryIndex, sphereLocation, population);

    public override string ToString() => name;
}
