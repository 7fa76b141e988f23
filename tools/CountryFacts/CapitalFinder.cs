using System.Globalization;
using System.Numerics;
using System.Text;
using GeoData;
using Globe.Geodata;

namespace CountryFacts;

/// <summary>Capital positions from the committed cities file, found by country and city name as the geography tool matched them.</summary>
internal sealed class CapitalFinder
{
    private readonly Dictionary<(string Country, string City), Vector2d> _cities = new();
    private readonly Dictionary<string, List<Vector2d>> _byName = new();

    public CapitalFinder(string citiesText)
    {
        foreach (var record in citiesText.Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            var f = record.Split('$');
            var p = new Vector3(Coord(f[3]), Coord(f[4]), Coord(f[5]));
            var at = GeoMath.GetLatLonFromSpherePoint(p);
            _cities.TryAdd((f[1], Plain(f[0])), at);
            if (!_byName.TryGetValue(Plain(f[0]), out var list)) _byName[Plain(f[0])] = list = new();
            list.Add(at);
        }
    }

    /// <summary>The capital's latitude and longitude, or null when the cities file has no such record.</summary>
    public Vector2d? Find(string cca3, string country, string capital)
    {
        var name = CapitalPositions.Aliases.GetValueOrDefault((cca3, capital), capital);
        if (_cities.TryGetValue((country, Plain(name)), out var at)) return at;
        // Overseas departments' cities are filed under the state that holds them: take a name found once.
        return _byName.TryGetValue(Plain(name), out var list) && list.Count == 1 ? list[0] : null;
    }

    private static float Coord(string s) => (float)(long.Parse(s, CultureInfo.InvariantCulture) / 5_000_000.0);

    // Accents and punctuation aside, as the geography tool compares capital names.
    private static string Plain(string s)
    {
        var sb = new StringBuilder();
        foreach (var ch in s.Normalize(NormalizationForm.FormD))
            if (char.IsLetterOrDigit(ch)) sb.Append(char.ToLowerInvariant(ch));
        return sb.ToString();
    }
}
