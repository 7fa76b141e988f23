
/*
 * Checks how StreetFile reads, writes and refuses street descriptions in JSON. Parse takes the
 * text and a file name that serves as a label in messages, Load takes a path, and Write gives text
 * that Parse accepts again. Faulty input of each tested kind must surface as a
 * StreetFormatException whose message starts with the file, and for a bad value its Field holds
 * the path to it, such as Signs[0].Ink.
 */
using Street.Data;

namespace Whereabouts.Tests.Street;

public sealed class StreetFileTests
{
    private const string Minimal = """{ "Road": { "Lanes": 2 } }""";

    [Fact]
    public void A_description_survives_writing_and_reading_back()
    {
        var d = StreetFile.Parse(File.ReadAllText(ShippedStreets.Paths().First()), "first.json");
        var written = StreetFile.Write(d);
        var again = StreetFile.Parse(written, "again.json");
        // The two written texts are compared, not the shipped file with the written one, because
        // the shipped file may differ in layout or leave defaults out.
        Assert.Equal(written, StreetFile.Write(again));
        Assert.Equal(d.Signs.Count, again.Signs.Count);
        Assert.Equal(d.Road.Traffic, again.Road.Traffic);
    }

    [Fact]
    public void Defaults_fill_a_minimal_street()
    {
        var d = StreetFile.Parse(Minimal, "minimal.json");
        Assert.Equal(TrafficSide.Right, d.Road.Traffic);
        // A list left out of the JSON comes back empty, not null, so callers can loop over it; an
        // explicit null is refused, as the Signs case below shows.
        Assert.Empty(d.Buildings);
    }

    /// <summary>
    /// Each row gives a street with one fault and the path expected in Field, with list indexes
    /// from zero. Unknown names such as Florrs are refused, not ignored. Where several fields share
    /// the blame, one is chosen: a prop repeated every 1 from -1000 to 1000 would stand about 2000
    /// times and is blamed on Every, and a row of 3800 with buildings 2 wide on MinWidth, while a
    /// row ending at 1e7 is blamed on To. Lanes given as "two" and as 0 name the same field, though
    /// one fails by type and the other by range.
    /// </summary>
    [Theory]
    [InlineData("""{ "Road": { "Lanes": 2 }, "Buildings": [ { "Florrs": 3 } ] }""", "Buildings[0].Florrs")]
    [InlineData("""{ "Road": { "Traffic": "Middle" } }""", "Road.Traffic")]
    [InlineData("""{ "Road": { "Lanes": "two" } }""", "Road.Lanes")]
    [InlineData("""{ "Road": { "Lanes": 0 } }""", "Road.Lanes")]
    [InlineData("""{ "Road": { "From": 50, "To": 55 } }""", "Road.To")]
    [InlineData("""{ "Road": {}, "Signs": [ { "Text": "A", "Ink": "red" } ] }""", "Signs[0].Ink")]
    [InlineData("""{ "Road": {}, "Signs": [ { "Text": " " } ] }""", "Signs[0].Text")]
    [InlineData("""{ "Road": {}, "Vehicles": [ { "Lane": 1 } ] }""", "Vehicles[0].Lane")]
    [InlineData("""{ "Road": {}, "BuildingRows": [ { "To": 50 } ] }""", "BuildingRows[0].Templates")]
    [InlineData("""{ "Road": {}, "Props": [ { "Every": 0.2, "To": 9 } ] }""", "Props[0].Every")]
    [InlineData("""{ "Road": {}, "Flags": [ { "Flag": { "Colors": ["#12345"] } } ] }""", "Flags[0].Flag.Colors[0]")]
    [InlineData("""{ "Road": null }""", "Road")]
    [InlineData("""{ "Road": {}, "Signs": [null] }""", "Signs[0]")]
    [InlineData("""{ "Road": {}, "Signs": null }""", "Signs")]
    [InlineData("""{ "Road": { "Kerb": null } }""", "Road.Kerb")]
    [InlineData("""{ "Road": { "Kerb": { "Colors": null } } }""", "Road.Kerb.Colors")]
    [InlineData("""{ "Road": {}, "Sky": null }""", "Sky")]
    [InlineData("""{ "Road": {}, "BuildingRows": [ { "To": 50, "Templates": [null] } ] }""", "BuildingRows[0].Templates[0]")]
    [InlineData("""{ "Road": {}, "Signs": [ { "Text": null } ] }""", "Signs[0].Text")]
    [InlineData("""{ "Road": { "To": 1e9 } }""", "Road.To")]
    [InlineData("""{ "Road": { "To": 3000 } }""", "Road.To")]
    [InlineData("""{ "Road": { "From": -1e30 } }""", "Road.From")]
    [InlineData("""{ "Road": { "Crossings": [5000] } }""", "Road.Crossings[0]")]
    [InlineData("""{ "Road": { "Crossings": [200] } }""", "Road.Crossings[0]")]
    [InlineData("""{ "Road": {}, "Props": [ { "Every": 1, "Z": -1000, "To": 1000 } ] }""", "Props[0].Every")]
    [InlineData("""{ "Road": {}, "BuildingRows": [ { "From": 0, "To": 1e7, "Templates": [ {} ] } ] }""", "BuildingRows[0].To")]
    [InlineData("""{ "Road": {}, "Camera": { "Z": 1e20 } }""", "Camera.Z")]
    [InlineData("""{ "Road": {}, "BuildingRows": [ { "To": 90, "Gap": -6.9, "Templates": [ {} ] } ] }""", "BuildingRows[0].Gap")]
    [InlineData("""{ "Road": {}, "BuildingRows": [ { "To": 90, "MaxFloors": 2147483647, "Templates": [ {} ] } ] }""", "BuildingRows[0].MaxFloors")]
    [InlineData("""{ "Road": {}, "BuildingRows": [ { "To": 90, "MaxWidth": 3000, "Templates": [ {} ] } ] }""", "BuildingRows[0].MaxWidth")]
    [InlineData("""{ "Road": {}, "BuildingRows": [ { "From": -1900, "To": 1900, "MinWidth": 2, "MaxWidth": 2, "Templates": [ {} ] } ] }""", "BuildingRows[0].MinWidth")]
    [InlineData("""{ "Road": {}, "Props": [ { "Z": -3000 } ] }""", "Props[0].Z")]
    public void Errors_name_the_file_and_the_field(string json, string field)
    {
        var ex = Assert.Throws<StreetFormatException>(() => StreetFile.Parse(json, "bad-street.json"));
        Assert.Equal(field, ex.Field);
        // The prefix is fixed: file name, the word field, the path and a colon. A change to this
        // wording in StreetFormatException breaks every row above.
        Assert.StartsWith("bad-street.json: field " + field + ":", ex.Message);
    }

    /// <summary>
    /// Attribute arguments must be constants, so these long inputs are put together in code and
    /// reach the test through MemberData.
    /// </summary>
    public static TheoryData<string, string> Oversized => new()
    {
        { "{ \"Road\": {}, \"Signs\": [ { \"Text\": \"" + new string('W', 5_000_000) + "\" } ] }", "Signs[0].Text" },
        { "{ \"Road\": {}, \"Vehicles\": [" + string.Join(",", Enumerable.Repeat("{}", 50_000)) + "] }", "Vehicles" },
        { "{ \"Road\": { \"Kerb\": { \"Colors\": [" + string.Join(",", Enumerable.Repeat("\"#FFFFFF\"", 10_000)) + "] } } }", "Road.Kerb.Colors" },
    };

    [Theory]
    [MemberData(nameof(Oversized))]
    public void Texts_and_lists_past_their_bounds_are_refused_before_anything_is_built(string json, string field)
    {
        var ex = Assert.Throws<StreetFormatException>(() => StreetFile.Parse(json, "huge.json"));
        Assert.Equal(field, ex.Field);
        // A message that quoted the offending value would carry five million characters in the
        // first case, so its length is bounded too.
        Assert.True(ex.Message.Length < 300, $"a message of {ex.Message.Length} characters");
    }

    [Fact]
    public void A_missing_road_is_named()
    {
        // An empty Signs list is valid, which leaves the absent Road as the only fault.
        var ex = Assert.Throws<StreetFormatException>(() => StreetFile.Parse("""{ "Signs": [] }""", "no-road.json"));
        Assert.StartsWith("no-road.json", ex.Message);
        Assert.Contains("Road", ex.Message);
    }

    /// <summary>
    /// Three different ways to fail: text that does not parse, valid JSON that yields no object,
    /// and valid JSON of the wrong kind.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("null")]
    [InlineData("[1, 2]")]
    public void Text_that_is_no_street_is_refused_with_the_file_name(string json)
    {
        var ex = Assert.Throws<StreetFormatException>(() => StreetFile.Parse(json, "junk.json"));
        Assert.StartsWith("junk.json:", ex.Message);
    }

    [Fact]
    public void A_missing_file_is_reported_with_its_path()
    {
        // The GUID makes sure that no file of this name exists in the temp folder.
        var path = Path.Combine(Path.GetTempPath(), "no-such-street-" + Guid.NewGuid() + ".json");
        // Load has to turn the missing file into the same exception type as a format fault, so
        // callers need to catch only one.
        var ex = Assert.Throws<StreetFormatException>(() => StreetFile.Load(path));
        Assert.StartsWith(path, ex.Message);
    }

    [Fact]
    public void Every_shipped_street_loads()
    {
        // Load throws on the first fault and its message names the file, so reaching the end of
        // the loop is the whole check.
        foreach (var path in ShippedStreets.Paths()) StreetFile.Load(path);
    }
}
