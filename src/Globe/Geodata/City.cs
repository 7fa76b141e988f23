using System.Numerics;

namespace Globe.Geodata;

/// <summary>One city of the cities resource; its index in the globe's city list identifies it.</summary>
public sealed class City
{
    /// <summary>A city as the resource gives it; the marker's blinker is set later, when the marker is drawn.</summary>
    public City(string name, int countryIndex, Vector3 sphereLocation, int population)
    {
        this.name = name;
        this.countryIndex = countryIndex;
        this.sphereLocation = sphereLocation;
        this.population = population;
    }

    /// <summary>The city's name, as the levels' answers spell it.</summary>
    public string name;
    /// <summary>Index in the globe's countries, or −1 when the named country is not loaded.</summary>
    public int countryIndex;
    /// <summary>The city's point on the globe's sphere (radius 0.5, local space).</summary>
    public Vector3 sphereLocation;
    /// <summary>Inhabitants; cities under the globe's minimum population get no marker.</summary>
    public int population;
    /// <summary>The marker's blink component; set when the marker is drawn.</summary>
    public Globe.Cities.CityBlinker? blinker;

    /// <summary>A copy of the four resource values, without the marker's blinker.</summary>
    public City Clone() => new(name, countryIndex, sphereLocation, population);

    /// <inheritdoc/>
    public override string ToString() => name;
}
