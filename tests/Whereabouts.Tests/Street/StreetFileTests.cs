using _Project.Scripts.Street.Data;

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
        Assert.Equal(written, StreetFile.Write(again));
        Assert.Equal(d.Signs.Count, again.Signs.Count);
        Assert.Equal(d.Road.Traffic, again.Road.Traffic);
    }

    [Fact]
    public void Defaults_fill_a_minimal_street()
    {
        var d = StreetFile.Parse(Minimal, "minimal.json");
        Assert.Equal(TrafficSide.Right, d.Road.Traffic);
        Assert.Empty(d.Buildings);
    }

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
    public void Errors_name_the_file_and_the_field(string json, string field)
    {
        var ex = Assert.Throws<StreetFormatException>(() => StreetFile.Parse(json, "bad-street.json"));
        Assert.Equal(field, ex.Field);
        Assert.StartsWith("bad-street.json: field " + field + ":", ex.Message);
    }

    [Fact]
    public void A_missing_road_is_named()
    {
        var ex = Assert.Throws<StreetFormatException>(() => StreetFile.Parse("""{ "Signs": [] }""", "no-road.json"));
        Assert.StartsWith("no-road.json", ex.Message);
        Assert.Contains("Road", ex.Message);
    }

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
        var path = Path.Combine(Path.GetTempPath(), "no-such-street-" + Guid.NewGuid() + ".json");
        var ex = Assert.Throws<StreetFormatException>(() => StreetFile.Load(path));
        Assert.StartsWith(path, ex.Message);
    }

    [Fact]
    public void Every_shipped_street_loads()
    {
        foreach (var path in ShippedStreets.Paths()) StreetFile.Load(path);
    }
}
