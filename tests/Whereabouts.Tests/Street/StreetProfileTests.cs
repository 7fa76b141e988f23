/*
 * Tests the country profile and language tables, both the shipped ones and small faulty ones made
 * up here. The shipped tables are read through one shared ResourceStore and compared with known
 * facts, the country facts table, the fonts and flags, and the streets of the levels. Faulty
 * tables go through StreetProfiles.Parse, or through Load from a temporary folder, and must end up
 * as entries in Problems, not as exceptions. ProfileChecks then finds what parsing alone does not,
 * such as a word its script's face cannot shape.
 */
using Globe.Facts;
using Host.Resources;
using Street.Data;
using Street.Flags;
using Street.Profiles;
using Street.Text;
using Whereabouts.Game.Levels;

namespace Whereabouts.Tests.Street;

/// <summary>The country profiles: facts players know, every inhabited entity covered, every sign word shaped, the streets agreeing.</summary>
public class StreetProfileTests
{
    private static readonly ResourceStore Shipped = new(null);
    /// <summary>
    /// Calls Load at each use, so a test that reads Profiles in a loop asks for the tables again
    /// each time round.
    /// </summary>
    private static StreetProfiles Profiles => StreetProfiles.Load(Shipped);

    /// <summary>
    /// Compared as a string with the entries of CentreColours, so the hash sign and the capitals
    /// have to match them exactly.
    /// </summary>
    private const string Yellow = "#F2C21A";

    /// <summary>
    /// Each entry is a country code, the kind of fact and the expected value. The kind selects a
    /// branch of the switch in the test below; one that is not listed there is treated as a script.
    /// </summary>
    public static TheoryData<string, string, string> KnownFacts => new()
    {
        { "GBR", "drive", "L" }, { "IRL", "drive", "L" }, { "JPN", "drive", "L" }, { "IND", "drive", "L" }, { "AUS", "drive", "L" },
        { "NZL", "drive", "L" }, { "ZAF", "drive", "L" }, { "KEN", "drive", "L" }, { "THA", "drive", "L" }, { "IDN", "drive", "L" },
        { "MYS", "drive", "L" }, { "SGP", "drive", "L" }, { "WSM", "drive", "L" }, { "CYP", "drive", "L" }, { "MLT", "drive", "L" },
        { "GUY", "drive", "L" }, { "SUR", "drive", "L" }, { "VIR", "drive", "L" }, { "GIB", "drive", "R" },
        { "USA", "drive", "R" }, { "FRA", "drive", "R" }, { "BRA", "drive", "R" }, { "CHN", "drive", "R" }, { "EGY", "drive", "R" },
        { "RUS", "drive", "R" }, { "ARG", "drive", "R" }, { "MMR", "drive", "R" }, { "KOR", "drive", "R" }, { "PRI", "drive", "R" },
        { "USA", "centre", "yellow" }, { "CAN", "centre", "yellow" }, { "BRA", "centre", "yellow" }, { "MEX", "centre", "yellow" },
        { "COL", "centre", "yellow" }, { "CHL", "centre", "yellow" }, { "NOR", "centre", "yellow" }, { "FIN", "centre", "yellow" },
        { "SWE", "centre", "white" }, { "GBR", "centre", "white" },
        // Southern Africa paints the shoulder line yellow; North America's right-hand edge line is white.
        { "ZAF", "edge", "yellow" }, { "BWA", "edge", "yellow" }, { "USA", "edge", "white" }, { "CAN", "edge", "white" },
        // Czech signs are Czech, Kosovo's shop signs Albanian, the Faroes' Faroese (not Danish).
        { "CZE", "signs", "ces" }, { "UNK", "signs", "sqi" }, { "FRO", "signs", "fao" },
        { "RUS", "script", "Cyrillic" }, { "UKR", "script", "Cyrillic" }, { "SRB", "script", "Cyrillic" }, { "BGR", "script", "Cyrillic" },
        { "KAZ", "script", "Cyrillic" }, { "MNG", "script", "Cyrillic" }, { "ETH", "script", "Ethiopic" }, { "ERI", "script", "Ethiopic" },
        { "GEO", "script", "Georgian" }, { "ARM", "script", "Armenian" }, { "MDV", "script", "Thaana" },
    };

    [Theory]
    [MemberData(nameof(KnownFacts))]
    public void The_profiles_hold_what_players_know(string code, string what, string expected)
    {
        var p = Profiles.For(code);
        Assert.NotNull(p);
        switch (what)
        {
            case "drive":
                Assert.Equal(expected == "L" ? TrafficSide.Left : TrafficSide.Right, p.Driving);
                break;
            case "centre":
                // A profile may list several centre line colours; only the first, the main one for
                // this test, has to match.
                Assert.Equal(StreetProfiles.LineColours[expected], p.CentreColours[0]);
                break;
            case "edge":
                Assert.Equal(StreetProfiles.LineColours[expected], p.EdgeColour);
                break;
            case "signs":
                // The whole list is compared, so "ces" demands that Czech is the only sign
                // language, not just one of them.
                Assert.Equal(expected, string.Join(";", p.Signs));
                break;
            default:
                // One matching language is enough here: a country passes if any of its sign
                // languages is written in the expected script.
                Assert.Contains(expected, p.Signs.Select(s => Profiles.Vocabulary(s)!.Script));
                break;
        }
    }

    // No permanent population: research stations, a military base, and Antarctica.
    private static readonly string[] Uninhabited = ["ATA", "ATF", "HMD", "IOT", "SGS"];

    [Fact]
    public void Every_inhabited_entity_has_a_profile_and_the_tables_read_cleanly()
    {
        Assert.Empty(Profiles.Problems);
        var join = CountryFactsJoin.Load(Shipped);
        // The expected codes are the facts rows that have an entity on the globe, less the
        // uninhabited ones, plus GIB and TUV. Both sides are sorted before comparing, so a
        // missing, surplus or repeated profile fails the test.
        var entities = CountryFactsTable.Load(Shipped).Rows.Where(r => !join.RowsWithoutEntity.Contains(r)).Select(r => r.Cca3).ToHashSet();
        // Two places too small for the globe have people and roads: Tuvalu, a UN member, and Gibraltar, which keeps right unlike its sovereign.
        Assert.Equal(entities.Except(Uninhabited).Concat(["GIB", "TUV"]).Order(), Profiles.All.Select(p => p.Cca3).Order());
        var un = CountryFactsTable.Load(Shipped).Rows.Where(r => r.UnMember).ToArray();
        // Fixes the number of members first, since the check on each row below would pass on a
        // table that had lost some.
        Assert.Equal(193, un.Length);
        Assert.All(un, r => Assert.NotNull(Profiles.For(r.Cca3)));
    }

    [Fact]
    public void Every_profile_passes_the_checks_and_every_sign_word_shapes_in_its_script_face()
    {
        using var shaper = new SignShaper(AssetPaths.Find("Fonts"));
        var problems = ProfileChecks.Check(Profiles, CountryFactsTable.Load(Shipped), FlagSheet.Load(Shipped), shaper);
        Assert.Empty(problems);
        // With empty vocabularies there would be no words to find fault with, so a minimum count
        // keeps the check above meaningful.
        Assert.True(Profiles.Vocabularies.Sum(v => v.Words.Count) > 400);
    }

    [Fact]
    public void The_checks_name_the_file_and_field_of_each_fault()
    {
        var header = Shipped.LoadAsset(StreetProfiles.ProfilesPath, (t, _) => t)!.Split('\n')[0];
        var languages = Shipped.LoadAsset(StreetProfiles.LanguagesPath, (t, _) => t)!;
        // The FRA row has five faults: drive X, the unknown language xxx, centre colour blue, a
        // three-digit plate colour and a haze of 2. The zzz row has an unknown script. It is
        // appended directly to the shipped languages, which therefore have to end in a line break.
        var profiles = StreetProfiles.Parse(
            header + "\nFRA\tX\tfra;xxx\tblue\tDashed\twhite\tPlain:#B8B2A8\teu:#FFF/#000000\t\tSedan\tStucco\t#E6DCC8\tGable\tpalm\tFlat\tHills\t2\n",
            languages + "zzz\tKlingon\t\t\t\t\t\t\t\t\t\nxyz\tLatin\t\t\t\t\t\tبنك\t\t\t\n");
        var fields = profiles.Problems.Select(p => p.Field).ToArray();
        // Order matters: the language table's problems come first, and the plate is reported
        // before drive although its column comes later. The xyz row is absent because its fault
        // passes parsing.
        Assert.Equal(["zzz.script", "FRA.plate", "FRA.drive", "FRA.signs", "FRA.centre", "FRA.haze"], fields);
        Assert.All(profiles.Problems, p => Assert.NotEqual("", p.File));
        using var shaper = new SignShaper(AssetPaths.Find("Fonts"));
        var checks = ProfileChecks.Check(profiles, CountryFactsTable.Load(Shipped), FlagSheet.Load(Shipped), shaper);
        // The bank word of xyz is Arabic while its script is Latin, which only shows once
        // ProfileChecks is given a shaper.
        Assert.Contains(checks, p => p.Field == "xyz.bank" && p.File == StreetProfiles.LanguagesPath);
    }

    /// <summary>
    /// A valid row of 17 tab-separated fields, the empty ones included. It has to be kept in step
    /// with the columns of the shipped header.
    /// </summary>
    private const string GoodProfile = "FRA\tR\tfra\twhite\tDashed\twhite\tPlain:#B8B2A8\t\t\tSedan\tStucco\t#E6DCC8\tGable\tpalm\tFlat\tHills\t0.3";
    private const string GoodLanguage = "fra\tLatin\tPharmacie\t\t\t\t\t\t\t\t";

    [Theory]
    [InlineData("", "", "Countries/profiles.txt: line 1: header: is not the table's header (or the file is missing).")]
    [InlineData(GoodProfile + "\n" + GoodProfile, "", "Countries/profiles.txt: line 3: FRA.cca3: repeats the code of line 2.")]
    [InlineData("fr\tR\tfra\twhite\tDashed\twhite\tPlain:#B8B2A8\t\t\tSedan\tStucco\t#E6DCC8\tGable\tpalm\tFlat\tHills\t0.3", "",
        "Countries/profiles.txt: line 2: fr.cca3: \"fr\" is not an alpha-3 code of three capital letters.")]
    [InlineData("\n\nFRA\tR", "", "Countries/profiles.txt: line 4: row: has 2 fields, not 17.")]
    [InlineData(GoodProfile, "\n" + GoodLanguage, "Countries/languages.txt: line 3: fra.code: repeats the key of line 2.")]
    [InlineData(GoodProfile, "\nFRA\tLatin\t\t\t\t\t\t\t\t\t", "Countries/languages.txt: line 3: FRA.code: \"FRA\" is not a language code such as fra or zho-Hant.")]
    [InlineData(GoodProfile, "\nita\tLatin\t Farmacia\t\t\t\t\t\t\t\t", "Countries/languages.txt: line 3: ita.pharmacy: \" Farmacia\" has spaces at its ends or control characters.")]
    public void Each_bad_row_or_field_gets_one_message_naming_file_line_and_field(string profileRows, string languageRows, string expected)
    {
        var profileText = profileRows.Length == 0 && languageRows.Length == 0 ? "" : ProfileHeader + "\n" + profileRows;
        // GoodLanguage is present in every case so that the fra in GoodProfile is known and adds
        // no second problem.
        var parsed = StreetProfiles.Parse(profileText, LanguageHeader + "\n" + GoodLanguage + languageRows);
        // The list must hold exactly one message, so a row with too few fields may not also
        // complain about each field it lacks.
        Assert.Equal([expected], parsed.Problems.Select(p => p.ToString()));
    }

    [Theory]
    [InlineData("oversized")]
    [InlineData("outside")]
    public void A_table_the_store_refuses_is_a_problem_naming_it_not_a_crash(string kind)
    {
        using var assets = new TempFolder();
        using var elsewhere = new TempFolder();
        Directory.CreateDirectory(assets.File("Countries"));
        var path = Path.Combine(assets.Path, StreetProfiles.ProfilesPath);
        // As many line breaks as the store allows bytes, plus the header, takes the file just past
        // the limit.
        if (kind == "oversized") File.WriteAllText(path, ProfileHeader + new string('\n', (int)ResourceStore.MaxAssetBytes));
        else
        {
            File.WriteAllText(elsewhere.File("profiles.txt"), ProfileHeader + "\n" + GoodProfile);
            // The linked table is valid in itself, so the refusal can only come from its lying
            // outside the asset folder.
            File.CreateSymbolicLink(path, elsewhere.File("profiles.txt"));
        }
        File.WriteAllText(Path.Combine(assets.Path, StreetProfiles.LanguagesPath), LanguageHeader + "\n" + GoodLanguage);
        var loaded = StreetProfiles.Load(new ResourceStore(null, assets.Path));
        // The filter leaves room for other problems but wants exactly one about the file itself.
        var problem = Assert.Single(loaded.Problems, p => p.Field == "file");
        Assert.Equal(StreetProfiles.ProfilesPath, problem.File);
        Assert.StartsWith("is unreadable: ", problem.Problem);
        // Refusing one table must not lose the other: the languages are still loaded.
        Assert.NotNull(loaded.Vocabulary("fra"));
    }

    /// <summary>
    /// Taken from the shipped table so that the made-up tables pass the header check whatever the
    /// columns are called.
    /// </summary>
    private static string ProfileHeader => Shipped.LoadAsset(StreetProfiles.ProfilesPath, (t, _) => t)!.Split('\n')[0];

    private static string LanguageHeader => Shipped.LoadAsset(StreetProfiles.LanguagesPath, (t, _) => t)!.Split('\n')[0];

    [Fact]
    public void The_countries_with_a_street_agree_with_their_streets()
    {
        // Disagreements are collected, not asserted one by one, so a single run lists them all.
        var problems = new List<string>();
        foreach (var (name, level) in LevelFiles.Load(Shipped).Levels)
        {
            var code = AnswerFlag.Code(level, Shipped)!;
            var street = StreetLibrary.Get(level.Street, Shipped);
            var profile = Profiles.For(code)!;
            if (street.Road.Traffic != profile.Driving) problems.Add($"{name} {code}: traffic {street.Road.Traffic}, profile {profile.Driving}");
            var yellow = LooksYellow(street.Road.CentreLine.Color);
            // Shades are not compared: the street's colour is sorted into yellow or white, and the
            // profile must allow that one among its centre colours. A street without a centre line
            // is passed over.
            if (street.Road.CentreLine.Style != LineStyle.None && !profile.CentreColours.Contains(yellow ? Yellow : StreetProfiles.LineColours["white"]))
                problems.Add($"{name} {code}: centre line {street.Road.CentreLine.Color}, profile {string.Join(",", profile.CentreColours)}");
        }
        Assert.Empty(problems);
    }

    private static bool LooksYellow(string hex)
    {
        // The bytes are red, green and blue, so six hex digits are needed. For #F2C21A blue is 26
        // and red 242, and 26 < 162 means yellow; for #FFFFFF 255 < 175 is false.
        var b = Convert.FromHexString(hex.TrimStart('#'));
        return b[2] < b[0] - 80;
    }
}
