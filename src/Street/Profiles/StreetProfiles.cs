/*
 * Turns two tab-separated texts into dictionaries of street profiles and sign vocabularies,
 * collecting faults in a list instead of throwing on bad content. Load fetches both texts through
 * the resource store, puts empty text in place of one it cannot read, and caches what Parse
 * returns. Parse reads the vocabularies first, because a profile's signs are checked against the
 * keys accepted so far. Both of its loops take split rows from Rows, run every check on a row, and
 * store it only if the shared problem list did not grow meanwhile.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Host.Resources;
using Street.Data;

namespace Street.Profiles;

/// <summary>
/// Every country's street profile and the sign vocabularies they name, read from two authored
/// tab-separated tables; parsed once per resource store and shared, immutable. Rows that do not
/// read are left out and listed in <see cref="Problems"/>, one a field.
/// </summary>
public sealed partial class StreetProfiles
{
    /// <summary>The profile table under the assets folder.</summary>
    public const string ProfilesPath = "Countries/profiles.txt";

    /// <summary>The vocabulary table under the assets folder.</summary>
    public const string LanguagesPath = "Countries/languages.txt";

    /// <summary>
    /// Parse reads fields by position, f[0] to f[16], and passes the count 17 separately, so adding
    /// or moving a column means changing this text, the indexes and the count together.
    /// </summary>
    private const string ProfilesHeader = "cca3\tdrive\tsigns\tcentre\tcentreStyle\tedge\tkerb\tplate\ttaxi\tvehicles\tbuildings\tpalette\troof\tplants\tterrain\thorizon\thaze";
    /// <summary>
    /// The word columns start at index 2 and have to follow the order of SignVocabulary.WordKeys,
    /// since word k is read from field k + 2.
    /// </summary>
    private const string LanguagesHeader = "code\tscript\tpharmacy\tbakery\tgrocery\tcafe\trestaurant\tbank\tstreet\tavenue\tstreetName";

    private readonly Dictionary<string, StreetProfile> _byCode;
    private readonly Dictionary<string, SignVocabulary> _vocabularies;

    private StreetProfiles(Dictionary<string, StreetProfile> byCode, Dictionary<string, SignVocabulary> vocabularies, List<ProfileProblem> problems)
    {
        _byCode = byCode;
        _vocabularies = vocabularies;
        Problems = problems;
    }

    /// <summary>The profiles by alpha-3 code, in table order.</summary>
    public IReadOnlyCollection<StreetProfile> All => _byCode.Values;

    /// <summary>The vocabularies by key.</summary>
    public IReadOnlyCollection<SignVocabulary> Vocabularies => _vocabularies.Values;

    /// <summary>What did not read, one line a field.</summary>
    public IReadOnlyList<ProfileProblem> Problems { get; }

    /// <summary>A country's profile by alpha-3 code, or null.</summary>
    public StreetProfile? For(string cca3) => _byCode.GetValueOrDefault(cca3);

    /// <summary>A vocabulary by key, or null.</summary>
    public SignVocabulary? Vocabulary(string code) => _vocabularies.GetValueOrDefault(code);

    /// <summary>The shipped tables, read once per store; a missing or unreadable table is a problem, not an exception.</summary>
    public static StreetProfiles Load(ResourceStore resources) =>
        resources.GetOrCreate("street-profiles", () =>
        {
            var unreadable = new List<ProfileProblem>();
            var profiles = ReadTable(resources, ProfilesPath, unreadable);
            var languages = ReadTable(resources, LanguagesPath, unreadable);
            var read = Parse(profiles, languages);
            // Problems has no setter, so read failures need a new instance, which takes over the
            // same dictionaries. An unreadable table is listed twice: once here as "file", and
            // once by Rows as "header", because empty text does not match the header.
            return unreadable.Count == 0 ? read : new StreetProfiles(read._byCode, read._vocabularies, [.. unreadable, .. read.Problems]);
        });

    // The store refuses a table that is too large, no regular file or a link out of the assets folder.
    private static string ReadTable(ResourceStore resources, string path, List<ProfileProblem> problems)
    {
        // A null asset becomes empty text and so surfaces as a header problem. Only IOException is
        // turned into a problem; other exceptions reach the caller of Load.
        try { return resources.LoadAsset(path, (text, _) => text) ?? ""; }
        catch (IOException ex)
        {
            problems.Add(new(path, "file", $"is unreadable: {ex.Message}."));
            return "";
        }
    }

    /// <summary>Reads the two tables; never throws on their content.</summary>
    public static StreetProfiles Parse(string profiles, string languages)
    {
        var problems = new List<ProfileProblem>();
        var vocabularies = new Dictionary<string, SignVocabulary>(StringComparer.Ordinal);
        foreach (var (f, line) in Rows(languages, LanguagesPath, LanguagesHeader, 11, problems))
        {
            // Rows runs lazily and reports a row of the wrong width while the loop advances,
            // before this count is taken, so that fault is not held against the next good row.
            var before = problems.Count;
            var words = new Dictionary<string, string>(StringComparer.Ordinal);
            for (var k = 0; k < SignVocabulary.WordKeys.Count; k++)
            {
                var word = f[k + 2];
                // An empty word is allowed: its key is simply absent from the vocabulary, and no
                // problem is recorded.
                if (word.Length == 0) continue;
                if (word.Trim() != word || word.Any(char.IsControl)) problems.Add(new(LanguagesPath, $"{f[0]}.{SignVocabulary.WordKeys[k]}", $"\"{word}\" has spaces at its ends or control characters.", line));
                else words[SignVocabulary.WordKeys[k]] = word;
            }
            if (!LanguageCode().IsMatch(f[0])) problems.Add(new(LanguagesPath, $"{f[0]}.code", $"\"{f[0]}\" is not a language code such as fra or zho-Hant.", line));
            if (!SignScripts.Faces.ContainsKey(f[1])) problems.Add(new(LanguagesPath, $"{f[0]}.script", $"\"{f[1]}\" is not a known script.", line));
            // Checked only after all the tests, so one pass reports every fault in the row. The
            // repeat test comes later still, so a rejected row does not claim its key.
            if (problems.Count != before) continue;
            if (vocabularies.TryGetValue(f[0], out var first)) problems.Add(new(LanguagesPath, $"{f[0]}.code", $"repeats the key of line {first.Line}.", line));
            else vocabularies[f[0]] = new SignVocabulary(f[0], f[1], words) { Line = line };
        }
        var byCode = new Dictionary<string, StreetProfile>(StringComparer.Ordinal);
        foreach (var (f, line) in Rows(profiles, ProfilesPath, ProfilesHeader, 17, problems))
        {
            var before = problems.Count;
            // Fault is used as an expression that yields a value of the field's type, which lets
            // the remaining fields be checked after a bad one. Such a row must then be dropped by
            // the count test below.
            var row = new RowReader(f[0], line, problems);
            if (!CountryCode().IsMatch(f[0])) row.Fault("cca3", 0, $"\"{f[0]}\" is not an alpha-3 code of three capital letters.");
            // Splits at the first colon only: "Plain:#B8B2A8" gives the pattern and its colours,
            // while "Plain" gives a single part, which KerbColours reports.
            var kerb = f[6].Split(':', 2);
            // Null has two meanings here: an empty field is valid and means no plate, while a
            // malformed one also gives null but adds a problem that drops the row.
            var plate = f[7].Length == 0 ? (PlateStyle?)null : Plate(f[7], row);
            // Line colours are named in the table but stored as hex, so "white" becomes "#F0F0EA".
            // Haze is parsed with the invariant culture: "0.5" passes, while "0,5", "1.5" and
            // "NaN" are faults.
            var profile = new StreetProfile
            {
                Cca3 = f[0],
                Line = line,
                Driving = f[1] switch { "L" => TrafficSide.Left, "R" => TrafficSide.Right, _ => row.Fault("drive", TrafficSide.Right, $"\"{f[1]}\" is not L or R.") },
                Signs = row.List("signs", f[2], s => vocabularies.ContainsKey(s), "is not a key of " + LanguagesPath, true),
                CentreColours = row.List("centre", f[3], s => LineColours.ContainsKey(s), "is not white or yellow", true).Select(s => LineColours.GetValueOrDefault(s, "")).ToArray(),
                CentreStyle = row.Enum<LineStyle>("centreStyle", f[4]),
                EdgeColour = LineColours.GetValueOrDefault(f[5]) ?? row.Fault("edge", "", $"\"{f[5]}\" is not white or yellow."),
                KerbPattern = row.Enum<KerbPattern>("kerb", kerb[0]),
                KerbColours = kerb.Length < 2 ? row.Fault("kerb", Array.Empty<string>(), "needs a pattern and colours, as Plain:#B8B2A8.") : row.Colours("kerb", kerb[1], ','),
                Plate = plate,
                TaxiColours = f[8].Length == 0 ? [] : row.Colours("taxi", f[8], ';'),
                Vehicles = row.Enums<VehicleKind>("vehicles", f[9]),
                Buildings = row.Enums<BuildingStyle>("buildings", f[10]),
                Palette = row.Colours("palette", f[11], ';'),
                Roof = row.Enum<RoofKind>("roof", f[12]),
                Plants = row.List("plants", f[13], StreetProfile.KnownPlants.Contains, "is not a known plant", true),
                Terrain = row.Enum<GroundKind>("terrain", f[14]),
                Horizon = row.Enum<HorizonKind>("horizon", f[15]),
                Haze = float.TryParse(f[16], NumberStyles.Float, CultureInfo.InvariantCulture, out var haze) && haze is >= 0f and <= 1f
                    ? haze : row.Fault("haze", 0f, $"\"{f[16]}\" is not a number from 0 to 1."),
            };
            if (problems.Count != before) continue;
            if (byCode.TryGetValue(profile.Cca3, out var first)) problems.Add(new(ProfilesPath, $"{f[0]}.cca3", $"repeats the code of line {first.Line}.", line));
            else byCode[profile.Cca3] = profile;
        }
        return new StreetProfiles(byCode, vocabularies, problems);
    }

    /// <summary>The two line colours a table may name.</summary>
    public static readonly IReadOnlyDictionary<string, string> LineColours = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["white"] = "#F0F0EA", ["yellow"] = "#F2C21A",
    };

    private static PlateStyle? Plate(string field, RowReader row)
    {
        var m = PlatePattern().Match(field);
        return m.Success ? new PlateStyle(m.Groups[1].Value, m.Groups[2].Value, m.Groups[3].Value)
            : row.Fault<PlateStyle?>("plate", null, $"\"{field}\" is not layout:#RRGGBB/#RRGGBB with a layout of plain, eu or uk.");
    }

    /// <summary>
    /// Letter case matters: "eu:#FFFFFF/#003399" matches, but lower-case hex digits or an "EU"
    /// layout do not. The three groups feed PlateStyle in this order.
    /// </summary>
    [GeneratedRegex("^(plain|eu|uk):(#[0-9A-F]{6})/(#[0-9A-F]{6})$")]
    private static partial Regex PlatePattern();

    [GeneratedRegex("^[A-Z]{3}$")]
    private static partial Regex CountryCode();

    /// <summary>
    /// The suffix is optional and has two to four letters, so "fra" and "zho-Hant" match but "en"
    /// does not.
    /// </summary>
    [GeneratedRegex("^[a-z]{3}(-[A-Za-z]{2,4})?$")]
    private static partial Regex LanguageCode();

    private static IEnumerable<(string[] Fields, int Line)> Rows(string text, string file, string header, int columns, List<ProfileProblem> problems)
    {
        // Removing carriage returns lets a table saved with Windows line endings match the header
        // and keeps them out of the last field.
        var lines = text.Replace("\r", "", StringComparison.Ordinal).Split('\n');
        // The header must match exactly, or no row of the table is read. Without vocabularies,
        // profiles that name a sign key fail as well.
        if (lines[0] != header)
        {
            problems.Add(new(file, "header", "is not the table's header (or the file is missing).", 1));
            yield break;
        }
        // Index 0 is the header, so index i is line i + 1 of the text. Blank lines are skipped but
        // still counted, which keeps reported line numbers true to the table.
        for (var i = 1; i < lines.Length; i++)
        {
            if (lines[i].Length == 0) continue;
            var f = lines[i].Split('\t');
            if (f.Length != columns) problems.Add(new(file, "row", $"has {f.Length} fields, not {columns}.", i + 1));
            else yield return (f, i + 1);
        }
    }
}
