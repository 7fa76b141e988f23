using System.Globalization;
using System.Text;
using System.Text.Json;

namespace GeoData;

/// <summary>
/// Picks the cities: every city of at least <see cref="MinPopulation"/> people and every capital;
/// the names the globe shows by default are kept once, for the city a player means.
/// </summary>
internal static class CityBuilder
{
    public const int MinPopulation = 100_000;

    /// <summary>The default marker names and the country (ISO alpha-3) of the one city each must mean.</summary>
    public static readonly (string Name, string Cca3)[] Shown =
    [
        ("New York", "USA"), ("Boston", "USA"), ("Amsterdam", "NLD"), ("Shanghai", "CHN"), ("Moscow", "RUS"),
        ("Toronto", "CAN"), ("London", "GBR"), ("Melbourne", "AUS"), ("Madrid", "ESP"), ("Berlin", "DEU"),
        ("Seoul", "KOR"), ("Brussels", "BEL"), ("Sydney", "AUS"), ("Washington", "USA"), ("Beijing", "CHN"),
        ("Chicago", "USA"), ("Los Angeles", "USA"), ("Singapore", "SGP"), ("Hong Kong", "HKG"), ("Tokyo", "JPN"),
        ("Paris", "FRA"), ("Rome", "ITA"),
    ];

    private static readonly Dictionary<string, string> Renamed = new() { ["Washington, D.C."] = "Washington" };

    /// <summary>Places without an ISO code, named as the countries resource names them.</summary>
    private static readonly Dictionary<string, string> Uncoded = new()
    {
        ["KOS"] = "Kosovo", ["SOL"] = "Somaliland",
    };

    /// <summary>Territories with a code of their own whose land the countries resource draws as part of a country.</summary>
    private static readonly Dictionary<string, string> PartOf = new() { ["SJM"] = "NOR" };

    public static List<OutputCity> Build(string cityMapPath, WorldCountries world)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(cityMapPath));
        var shown = Shown.ToDictionary(s => s.Name, s => s.Cca3);
        var result = new List<OutputCity>();
        foreach (var c in doc.RootElement.EnumerateArray())
        {
            var sourceName = c.GetProperty("city").GetString()!;
            var name = Renamed.GetValueOrDefault(sourceName, sourceName);
            var sourceIso3 = c.GetProperty("iso3").GetString() ?? "";
            var iso3 = PartOf.GetValueOrDefault(sourceIso3, sourceIso3);
            var population = (int)Math.Round(c.GetProperty("pop").GetDouble());
            var entry = world.ByCca3(iso3);
            var country = entry?.CommonName ?? Uncoded.GetValueOrDefault(iso3) ?? c.GetProperty("country").GetString()!;

            if (shown.TryGetValue(name, out var wanted) && wanted != iso3) continue; // a smaller namesake
            // A territory's capital stays a capital when its land is drawn as part of a country.
            var capital = world.ByCca3(sourceIso3) is { } own && own.Capitals.Any(cap => SameName(cap, sourceName)
                || SameName(cap, c.GetProperty("city_ascii").GetString()!));
            if (population < MinPopulation && !capital && !shown.ContainsKey(name)) continue;
            result.Add(new OutputCity(name, country, population, c.GetProperty("lat").GetDouble(), c.GetProperty("lng").GetDouble()));
        }
        // Biggest first; the name and position keep the order fixed from run to run.
        return result.OrderByDescending(x => x.Population).ThenBy(x => x.Name, StringComparer.Ordinal)
            .ThenBy(x => x.Lat).ThenBy(x => x.Lon).ToList();
    }

    // "Washington D.C." and "Washington, D.C.", or "Bogotá" and "Bogota", name the same capital.
    private static bool SameName(string a, string b) => Simplified(a) == Simplified(b);

    private static string Simplified(string s)
    {
        var sb = new StringBuilder();
        foreach (var ch in s.Normalize(NormalizationForm.FormD))
            if (char.IsLetter(ch) && CharUnicodeInfo.GetUnicodeCategory(ch) != UnicodeCategory.NonSpacingMark)
                sb.Append(char.ToLowerInvariant(ch));
        return sb.ToString();
    }
}
