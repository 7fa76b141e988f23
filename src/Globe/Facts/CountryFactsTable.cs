using System.Globalization;
using Globe.Geodata;
using Host.Resources;

namespace Globe.Facts;

/// <summary>
/// Every row of the country facts resource, by alpha-3 and alpha-2 code and by common name; parsed
/// once per resource store and shared, immutable.
/// </summary>
public sealed class CountryFactsTable
{
    /// <summary>The facts resource the game reads.</summary>
    public const string Resource = "Geodata/countryfacts";

    private const string Header =
        "cca3\tcca2\tccn3\tcommon\tofficial\taltSpellings\tcapitals\tcapitalLat\tcapitalLon\tregion\tsubregion\tlanguages\tborders\tarea\tunMember\tindependent";

    private readonly Dictionary<string, CountryFacts> _byCode = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, CountryFacts> _byName = new(StringComparer.Ordinal);

    private CountryFactsTable(IReadOnlyList<CountryFacts> rows)
    {
        Rows = rows;
        foreach (var r in rows)
        {
            _byCode[r.Cca3] = r;
            _byCode[r.Cca2] = r;
            _byName[r.CommonName] = r;
        }
    }

    /// <summary>The rows in file order (by alpha-3 code).</summary>
    public IReadOnlyList<CountryFacts> Rows { get; }

    /// <summary>The row of an alpha-3 or alpha-2 code, any case; null when there is none.</summary>
    public CountryFacts? ByCode(string code) => _byCode.GetValueOrDefault(code);

    /// <summary>The row whose common name is the globe entity's name; null when there is none.</summary>
    public CountryFacts? ByName(string commonName) => _byName.GetValueOrDefault(commonName);

    /// <summary>The store's facts, parsed once per store and then shared.</summary>
    public static CountryFactsTable Load(ResourceStore resources) =>
        resources.GetOrCreate(Resource, () => Parse(GeodataResource.LoadText(resources, Resource)));

    /// <summary>Reads the tab-separated facts; each bad row's fault names the line and the field.</summary>
    /// <exception cref="GeodataFormatException">The text is not a facts table; the message holds one line per bad row.</exception>
    public static CountryFactsTable Parse(string text, string resource = Resource)
    {
        var lines = text.Replace("\r", "", StringComparison.Ordinal).Split('\n');
        if (lines[0] != Header) throw new GeodataFormatException(resource, "line 1", "is not the facts header");
        var rows = new List<CountryFacts>(lines.Length - 1);
        var seen = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        var faults = new List<GeodataFormatException>();
        for (var i = 1; i < lines.Length; i++)
        {
            if (lines[i].Length == 0) continue;
            try { rows.Add(Row(lines[i], $"line {i + 1}", resource, seen)); }
            catch (GeodataFormatException ex) { faults.Add(ex); }
        }
        // One exception for the whole file, its message one line per bad row, so a fix meets every fault at once.
        if (faults.Count > 0)
            throw new GeodataFormatException(resource, faults[0].Piece, string.Join('\n', faults.Select(f => f.Message))[(resource.Length + faults[0].Piece.Length + 4)..]);
        return new CountryFactsTable(rows);
    }

    private static CountryFacts Row(string line, string piece, string resource, HashSet<string> seen)
    {
        var f = line.Split('\t');
        if (f.Length != 16) throw new GeodataFormatException(resource, piece + " row", $"has {f.Length} fields, not 16");
        if (f[0].Length != 3 || f[1].Length != 2) throw new GeodataFormatException(resource, piece + " cca3/cca2", "is not a 3- and a 2-letter code");
        if (f[0].Any(c => !char.IsAsciiLetterUpper(c)) || f[1].Any(c => !char.IsAsciiLetterUpper(c)))
            throw new GeodataFormatException(resource, piece + " cca3/cca2", $"{GeodataFormatException.Quote(f[0] + "/" + f[1])} is not capital letters");
        if (f[3].Length == 0) throw new GeodataFormatException(resource, piece + " common", "is empty");
        if (!seen.Add(f[0]) || !seen.Add(f[1])) throw new GeodataFormatException(resource, piece + " cca3/cca2", $"repeats the code {f[0]}/{f[1]}");
        return new CountryFacts(f[0], f[1], f[2], f[3], f[4], List(f[5]), List(f[6]),
            Number(f[7], resource, piece + " capitalLat", true), Number(f[8], resource, piece + " capitalLon", true),
            f[9], f[10], Languages(f[11], resource, piece), List(f[12]),
            Number(f[13], resource, piece + " area", false), Flag(f[14], resource, piece + " unMember") ?? false,
            Flag(f[15], resource, piece + " independent"));
    }

    private static string[] List(string field) => field.Length == 0 ? [] : field.Split(';');

    private static CountryLanguage[] Languages(string field, string resource, string piece) =>
        Array.ConvertAll(List(field), item =>
        {
            var colon = item.IndexOf(':', StringComparison.Ordinal);
            if (colon <= 0) throw new GeodataFormatException(resource, piece + " languages", $"{GeodataFormatException.Quote(item)} is not code:name");
            return new CountryLanguage(item[..colon], item[(colon + 1)..]);
        });

    private static double Number(string field, string resource, string piece, bool optional)
    {
        if (field.Length == 0 && optional) return double.NaN;
        return double.TryParse(field, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && double.IsFinite(v)
            ? v : throw new GeodataFormatException(resource, piece, $"{GeodataFormatException.Quote(field)} is not a number");
    }

    private static bool? Flag(string field, string resource, string piece) => field switch
    {
        "1" => true,
        "0" => false,
        "" => null,
        _ => throw new GeodataFormatException(resource, piece, $"{GeodataFormatException.Quote(field)} is not 0 or 1"),
    };
}
