/*
 * Reads a JSON array of countries once, in the constructor, into two in-memory indexes, so later
 * lookups by numeric or three-letter code never touch the file again.
 */
using System.Text.Json;

namespace GeoData;

/// <summary>Common English names, continents and capitals by ISO 3166 code.</summary>
internal sealed class WorldCountries
{
    private readonly Dictionary<string, WorldCountry> _byCcn3 = new();
    private readonly Dictionary<string, WorldCountry> _byCca3 = new();

    public WorldCountries(string path)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        foreach (var c in doc.RootElement.EnumerateArray())
        {
            var entry = new WorldCountry(
                c.GetProperty("name").GetProperty("common").GetString()!,
                c.GetProperty("ccn3").GetString() ?? "",
                c.GetProperty("cca3").GetString()!,
                Continent(c.GetProperty("region").GetString()!, c.GetProperty("subregion").GetString() ?? ""),
                c.GetProperty("capital").EnumerateArray().Select(e => e.GetString()!).ToArray());
            // A null ccn3 became "" above, so such an entry is left out here and can be found only
            // by its cca3. A repeated code keeps the last entry read.
            if (entry.Ccn3.Length > 0) _byCcn3[entry.Ccn3] = entry;
            _byCca3[entry.Cca3] = entry;
        }
    }

    /// <summary>
    /// Codes match as exact text, so leading zeros count; an unknown code gives null.
    /// </summary>
    public WorldCountry? ByCcn3(string ccn3) => _byCcn3.GetValueOrDefault(ccn3);

    public WorldCountry? ByCca3(string cca3) => _byCca3.GetValueOrDefault(cca3);

    // The data groups both Americas in one region; players think of two continents.
    private static string Continent(string region, string subregion) => region switch
    {
        "Americas" => subregion == "South America" ? "South America" : "North America",
        "Antarctic" => "Antarctica",
        _ => region,
    };
}
