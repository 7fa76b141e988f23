using Globe;
using Globe.Picking;

namespace _Project.Scripts.General;

/// <summary>
/// The pick as the player meant it, judged against the level's answer: on a country level a city
/// marker stands for its country; on a city level only a marker can be right, and a country under
/// the aim only tells the player to aim at a city.
/// </summary>
public readonly record struct LevelPick(AimPick Aim, string Name, bool IsWin, string Label)
{
    public static readonly LevelPick Nothing = new(AimPick.None, "", false, "");

    public bool Found => Aim.Source != AimPickSource.None;

    /// <summary>The pick under the globe's aim; <paramref name="globe"/>'s highlight records say what it is.</summary>
    public static LevelPick Of(GlobeComponent globe, string answer, bool isCityLevel)
    {
        if (globe.cityHighlighted is { } city)
        {
            var aim = new AimPick(AimPickSource.Marker, globe.cityHighlightedIndex, city.countryIndex, -1);
            var countryName = city.countryIndex >= 0 && city.countryIndex < globe.countries.Length ? globe.countries[city.countryIndex].name : "";
            if (isCityLevel) return new LevelPick(aim, city.name, Same(city.name, answer), city.name);
            var label = countryName.Length > 0 ? $"{city.name}, {countryName}" : city.name;
            // A marker of a country the data lacks is judged by its own name, as before.
            var name = countryName.Length > 0 ? countryName : city.name;
            return new LevelPick(aim, name, Same(name, answer), label);
        }
        if (globe.countryHighlighted is { } country)
        {
            var aim = new AimPick(globe.aimPick.IsCountry ? globe.aimPick.Source : AimPickSource.Country,
                -1, globe.countryHighlightedIndex, globe.countryRegionHighlightedIndex);
            if (isCityLevel) return new LevelPick(aim, country.name, false, AimAtCityLabel(country.name));
            return new LevelPick(aim, country.name, Same(country.name, answer), country.name);
        }
        return Nothing;
    }

    public static string AimAtCityLabel(string countryName) => $"{countryName}: aim at a city";

    private static bool Same(string a, string b) => string.Equals(a, b, StringComparison.Ordinal);
}
