using Globe;
using Globe.Picking;

namespace Whereabouts.Game.General;

/// <summary>
/// The pick as the player meant it, judged against the level's answer: on a country level a city
/// marker stands for its country; on a city level only a marker can be right, and a country under
/// the aim only tells the player to aim at a city.
/// </summary>
public readonly record struct LevelPick(AimPick Aim, string Name, bool IsWin, string Label)
{
    public static readonly LevelPick Nothing = new(AimPick.None, "", false, "");

    public bool Found => Aim.Source != AimPickSource.None;

    /// <summary>
    /// The pick under the globe's aim; <paramref name="globe"/>'s highlight records say what it is.
    /// <paramref name="labels"/> keeps the composed labels, so aiming back and forth allocates nothing.
    /// </summary>
    public static LevelPick Of(GlobeComponent globe, string answer, bool isCityLevel, Dictionary<(int City, int Country), string>? labels = null)
    {
        if (globe.cityHighlighted is { } city)
        {
            var aim = new AimPick(AimPickSource.Marker, globe.cityHighlightedIndex, city.countryIndex, -1);
            var countryName = city.countryIndex >= 0 && city.countryIndex < globe.countries.Length ? globe.countries[city.countryIndex].name : "";
            if (isCityLevel) return new LevelPick(aim, city.name, Same(city.name, answer), city.name);
            var label = countryName.Length > 0 ? Composed(labels, (globe.cityHighlightedIndex, city.countryIndex), city.name, countryName) : city.name;
            // A marker of a country the data lacks is judged by its own name, as before.
            var name = countryName.Length > 0 ? countryName : city.name;
            return new LevelPick(aim, name, Same(name, answer), label);
        }
        if (globe.countryHighlighted is { } country)
        {
            var aim = new AimPick(globe.aimPick.IsCountry ? globe.aimPick.Source : AimPickSource.Country,
                -1, globe.countryHighlightedIndex, globe.countryRegionHighlightedIndex);
            if (isCityLevel) return new LevelPick(aim, country.name, false, Composed(labels, (-1, globe.countryHighlightedIndex), null, country.name));
            return new LevelPick(aim, country.name, Same(country.name, answer), country.name);
        }
        return Nothing;
    }

    public static string AimAtCityLabel(string countryName) => $"{countryName}: aim at a city";

    // "City, Country" for a marker, or the aim-at-a-city prompt when no city is given.
    private static string Composed(Dictionary<(int City, int Country), string>? labels, (int, int) key, string? city, string country)
    {
        if (labels != null && labels.TryGetValue(key, out var label)) return label;
        label = city != null ? $"{city}, {country}" : AimAtCityLabel(country);
        if (labels != null) labels[key] = label;
        return label;
    }

    private static bool Same(string a, string b) => string.Equals(a, b, StringComparison.Ordinal);
}
