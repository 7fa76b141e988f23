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

    /// <summary>
    /// The data set's codes that world-countries spells otherwise (Kosovo, Åland), or whose land the
    /// countries resource draws as part of another entity (Svalbard in Norway, Somaliland in Somalia).
    /// </summary>
    private static readonly Dictionary<string, string> PartOf = new()
    {
        ["SJM"] = "NOR", ["KOS"] = "UNK", ["ALD"] = "ALA", ["SOL"] = "SOM",
    };

    /// <summary>The border of Western Sahara and Morocco, 27°40′ N; the data set codes the cities south of it Moroccan.</summary>
    private const double WesternSaharaNorth = 27.667;

    /// <summary>
    /// The cities, and for every entity the (country, city) pair of each capital; a capital that is
    /// neither in the data set nor in <see cref="CapitalPositions.Missing"/> stops the tool.
    /// </summary>
    public static (List<OutputCity> Cities, List<(string Country, string City)> Capitals) Build(
        string cityMapPath, WorldCountries world, IEnumerable<WorldCountry> entities)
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
            if (iso3 == "MAR" && c.GetProperty("lat").GetDouble() < WesternSaharaNorth) iso3 = "ESH";
            var population = (int)Math.Round(c.GetProperty("pop").GetDouble());
            var entry = world.ByCca3(iso3);
            var country = entry?.CommonName ?? c.GetProperty("country").GetString()!;

            if (shown.TryGetValue(name, out var wanted) && wanted != iso3) continue; // a smaller namesake
            // A territory's capital stays a capital when its land is drawn as part of a country.
            var ascii = c.GetProperty("city_ascii").GetString()!;
            var capital = IsCapital(world.ByCca3(sourceIso3), sourceName, ascii) || IsCapital(entry, sourceName, ascii);
            if (population < MinPopulation && !capital && !shown.ContainsKey(name)) continue;
            result.Add(new OutputCity(name, country, population, c.GetProperty("lat").GetDouble(), c.GetProperty("lng").GetDouble()));
        }
        foreach (var (cca3, name, lat, lon, people) in CapitalPositions.Missing)
            result.Add(new OutputCity(name, (world.ByCca3(cca3) ?? throw new InvalidDataException($"no entry {cca3}")).CommonName, people, lat, lon));

        var capitals = new List<(string Country, string City)>();
        foreach (var entity in entities)
            foreach (var cap in entity.Capitals)
            {
                var alias = CapitalPositions.Aliases.GetValueOrDefault((entity.Cca3, cap), cap);
                var city = result.FirstOrDefault(x => x.Country == entity.CommonName && (SameName(x.Name, cap) || SameName(x.Name, alias)))
                    ?? throw new InvalidDataException($"{entity.CommonName}: no city record for its capital {cap}");
                capitals.Add((entity.CommonName, city.Name));
            }
        // Biggest first; the name and position keep the order fixed from run to run.
        var ordered = result.OrderByDescending(x => x.Population).ThenBy(x => x.Name, StringComparer.Ordinal)
            .ThenBy(x => x.Lat).ThenBy(x => x.Lon).ToList();
        return (ordered, capitals);
    }

    private static bool IsCapital(WorldCountry? entry, string name, string ascii) =>
        entry != null && entry.Capitals.Any(cap =>
        {
            var alias = CapitalPositions.Aliases.GetValueOrDefault((entry.Cca3, cap), cap);
            return SameName(cap, name) || SameName(cap, ascii) || SameName(alias, name);
        });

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
