using _Project.Scripts.Levels;
using _Project.Scripts.Street.Data;
using _Project.Scripts.Street.Flags;
using _Project.Scripts.Street.Profiles;
using _Project.Scripts.Street.Text;
using Globe.Facts;
using Host.Resources;

namespace Whereabouts.Tests.Street;

/// <summary>The country profiles: facts players know, every inhabited entity covered, every sign word shaped, the streets agreeing.</summary>
public class StreetProfileTests
{
    private static readonly ResourceStore Shipped = new(null);
    private static StreetProfiles Profiles => StreetProfiles.Load(Shipped);

    private const string Yellow = "#F2C21A";

    public static TheoryData<string, string, string> KnownFacts => new()
    {
        { "GBR", "drive", "L" }, { "IRL", "drive", "L" }, { "JPN", "drive", "L" }, { "IND", "drive", "L" }, { "AUS", "drive", "L" },
        { "NZL", "drive", "L" }, { "ZAF", "drive", "L" }, { "KEN", "drive", "L" }, { "THA", "drive", "L" }, { "IDN", "drive", "L" },
        { "MYS", "drive", "L" }, { "SGP", "drive", "L" }, { "WSM", "drive", "L" }, { "CYP", "drive", "L" }, { "MLT", "drive", "L" },
        { "GUY", "drive", "L" }, { "SUR", "drive", "L" }, { "VIR", "drive", "L" }, { "GIB", "drive", "R" },
        { "USA", "drive", "R" }, { "FRA", "drive", "R" }, { "BRA", "drive", "R" }, { "CHN", "drive", "R" }, { "EGY", "drive", "R" },
        { "RUS", "drive", "R" }, { "ARG", "drive", "R" }, { "MMR", "drive", "R" }, { "KOR", "drive", "R" }, { "PRI", "drive", "R" },
        { "USA", "centre", "yellow" }, { "CAN", "centre", "yellow" }, { "BRA", "centre", "yellow" }, { "MEX", "centre", "yellow" },
        { "COL", "centre", "yellow" }, { "CHL", "centre", "yellow" },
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
                Assert.Equal(Yellow, p.CentreColours[0]);
                break;
            default:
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
        var entities = CountryFactsTable.Load(Shipped).Rows.Where(r => !join.RowsWithoutEntity.Contains(r)).Select(r => r.Cca3).ToHashSet();
        // Two places too small for the globe have people and roads: Tuvalu, a UN member, and Gibraltar, which keeps right unlike its sovereign.
        Assert.Equal(entities.Except(Uninhabited).Concat(["GIB", "TUV"]).Order(), Profiles.All.Select(p => p.Cca3).Order());
        var un = CountryFactsTable.Load(Shipped).Rows.Where(r => r.UnMember).ToArray();
        Assert.Equal(193, un.Length);
        Assert.All(un, r => Assert.NotNull(Profiles.For(r.Cca3)));
    }

    [Fact]
    public void Every_profile_passes_the_checks_and_every_sign_word_shapes_in_its_script_face()
    {
        using var shaper = new SignShaper(AssetPaths.Find("Fonts"));
        var problems = ProfileChecks.Check(Profiles, CountryFactsTable.Load(Shipped), FlagSheet.Load(Shipped), shaper);
        Assert.Empty(problems);
        Assert.True(Profiles.Vocabularies.Sum(v => v.Words.Count) > 400);
    }

    [Fact]
    public void The_checks_name_the_file_and_field_of_each_fault()
    {
        var header = Shipped.LoadAsset(StreetProfiles.ProfilesPath, (t, _) => t)!.Split('\n')[0];
        var languages = Shipped.LoadAsset(StreetProfiles.LanguagesPath, (t, _) => t)!;
        var profiles = StreetProfiles.Parse(
            header + "\nFRA\tX\tfra;xxx\tblue\tDashed\twhite\tPlain:#B8B2A8\teu:#FFF/#000000\t\tSedan\tStucco\t#E6DCC8\tGable\tpalm\tFlat\tHills\t2\n",
            languages + "zzz\tKlingon\t\t\t\t\t\t\t\t\t\nxyz\tLatin\t\t\t\t\t\tبنك\t\t\t\n");
        var fields = profiles.Problems.Select(p => p.Field).ToArray();
        Assert.Equal(["zzz.script", "FRA.plate", "FRA.drive", "FRA.signs", "FRA.centre", "FRA.haze"], fields);
        Assert.All(profiles.Problems, p => Assert.NotEqual("", p.File));
        using var shaper = new SignShaper(AssetPaths.Find("Fonts"));
        var checks = ProfileChecks.Check(profiles, CountryFactsTable.Load(Shipped), FlagSheet.Load(Shipped), shaper);
        Assert.Contains(checks, p => p.Field == "xyz.bank" && p.File == StreetProfiles.LanguagesPath);
    }

    [Fact]
    public void The_countries_with_a_street_agree_with_their_streets()
    {
        var problems = new List<string>();
        foreach (var (name, level) in LevelFiles.Load(Shipped).Levels)
        {
            var code = AnswerFlag.Code(level, Shipped)!;
            var street = StreetLibrary.Get(level.Street, Shipped);
            var profile = Profiles.For(code)!;
            if (street.Road.Traffic != profile.Driving) problems.Add($"{name} {code}: traffic {street.Road.Traffic}, profile {profile.Driving}");
            var yellow = LooksYellow(street.Road.CentreLine.Color);
            if (street.Road.CentreLine.Style != LineStyle.None && !profile.CentreColours.Contains(yellow ? Yellow : StreetProfiles.LineColours["white"]))
                problems.Add($"{name} {code}: centre line {street.Road.CentreLine.Color}, profile {string.Join(",", profile.CentreColours)}");
        }
        Assert.Empty(problems);
    }

    private static bool LooksYellow(string hex)
    {
        var b = Convert.FromHexString(hex.TrimStart('#'));
        return b[2] < b[0] - 80;
    }
}
