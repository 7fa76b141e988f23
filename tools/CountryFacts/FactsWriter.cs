/*
 * Turns one country's JSON element into a line of the tab-separated facts file. Row reads the
 * fields, asks CapitalFinder for the position of the first capital, and joins everything in the
 * column order of Header. Values that would break the format, by holding a tab, a line feed or a
 * list separator, raise InvalidDataException.
 */
using System.Globalization;
using System.Text.Json;

namespace CountryFacts;

/// <summary>One tab-separated row of the facts file per world-countries entry; lists are joined with ';'.</summary>
internal static class FactsWriter
{
    /// <summary>
    /// The 16 names must stay in the same order as the fields array in Row, as nothing else ties a
    /// value to its column.
    /// </summary>
    public const string Header =
        "cca3\tcca2\tccn3\tcommon\tofficial\taltSpellings\tcapitals\tcapitalLat\tcapitalLon\tregion\tsubregion\tlanguages\tborders\tarea\tunMember\tindependent";

    // The data set marks the Holy See a member; it is a permanent observer state of the UN.
    private static readonly HashSet<string> NotUnMembers = ["VAT"];

    /// <summary>
    /// A capital that cannot be placed does not fail the row: its coordinates stay empty and
    /// noCapital names it. noCapital is also null when the country lists no capital.
    /// </summary>
    public static string Row(JsonElement c, CapitalFinder capitals, out string? noCapital)
    {
        var cca3 = Str(c, "cca3");
        var common = c.GetProperty("name").GetProperty("common").GetString()!;
        var caps = c.GetProperty("capital").EnumerateArray().Select(e => e.GetString()!).ToArray();
        var at = caps.Length > 0 ? capitals.Find(cca3, common, caps[0]) : null;
        noCapital = caps.Length > 0 && at == null ? $"{common} ({caps[0]})" : null;
        // Sorted by code so that the output does not depend on the order in the JSON, as in
        // "eng:English;fra:French".
        var languages = c.GetProperty("languages").EnumerateObject().OrderBy(p => p.Name, StringComparer.Ordinal).Select(p => $"{p.Name}:{p.Value.GetString()}");
        var borders = c.GetProperty("borders").EnumerateArray().Select(e => e.GetString()!);
        // Three outcomes: 1, 0, or empty when the property is missing or not a boolean.
        var independent = c.TryGetProperty("independent", out var ind) && ind.ValueKind is JsonValueKind.True or JsonValueKind.False
            ? (ind.GetBoolean() ? "1" : "0") : "";
        string[] fields =
        [
            cca3, Str(c, "cca2"), Str(c, "ccn3"), common, c.GetProperty("name").GetProperty("official").GetString()!,
            List(c.GetProperty("altSpellings").EnumerateArray().Select(e => e.GetString()!)), List(caps),
            at is { } p ? Coord(p.X) : "", at is { } q ? Coord(q.Y) : "",
            Str(c, "region"), Str(c, "subregion"), List(languages), List(borders),
            c.GetProperty("area").GetDouble().ToString("0.##", CultureInfo.InvariantCulture),
            c.GetProperty("unMember").GetBoolean() && !NotUnMembers.Contains(cca3) ? "1" : "0", independent,
        ];
        foreach (var f in fields)
            if (f.Contains('\t') || f.Contains('\n')) throw new InvalidDataException($"{cca3}: a field holds a tab or a line break: {f}");
        return string.Join('\t', fields);
    }

    /// <summary>
    /// A missing or non-string property becomes an empty field here, whereas GetProperty in Row
    /// throws when the name is absent.
    /// </summary>
    private static string Str(JsonElement c, string name) => c.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString()! : "";

    private static string List(IEnumerable<string> items)
    {
        var all = items.ToArray();
        foreach (var s in all)
            if (s.Contains(';')) throw new InvalidDataException($"A list item holds ';': {s}");
        return string.Join(';', all);
    }

    /// <summary>
    /// At most three decimals, with a point whatever the machine's culture: 48.8566 becomes 48.857.
    /// </summary>
    private static string Coord(double v) => v.ToString("0.###", CultureInfo.InvariantCulture);
}
