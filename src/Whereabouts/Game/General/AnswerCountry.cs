using _Project.Scripts.General;
using Globe;

namespace Whereabouts.Game.General;

/// <summary>The country of a level's answer on a globe: the country itself, or the one a city lies in.</summary>
public static class AnswerCountry
{
    /// <summary>Its index in the globe's countries, or −1 when the globe does not know it.</summary>
    public static int Index(GlobeComponent globe, LevelData level)
    {
        if (!level.isCity) return globe.data.GetCountryIndex(level.Country);
        foreach (var city in globe.cities)
            if (city.name == level.Country) return city.countryIndex < globe.countries.Length ? city.countryIndex : -1;
        return -1;
    }
}
