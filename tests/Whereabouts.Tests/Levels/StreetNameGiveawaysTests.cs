/*
 * Checks that street names known to give a place away are found in sign texts, and that the level
 * validator reports them. The theory calls StreetNameGiveaways.Find directly; the next test plants
 * a name in a copied street and runs LevelValidator.Check with the globe. The last test goes
 * through the texts of the shipped streets and expects none to betray its level.
 */
using Globe.Geodata;
using Street.Data;
using Whereabouts.Game.Levels;
using Whereabouts.Tests.Globe;

namespace Whereabouts.Tests.Levels;

[Collection("Engine")]
public sealed class StreetNameGiveawaysTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each case builds its own globe and Dispose
    /// releases it.
    /// </summary>
    private readonly GlobeComponentScene _globe = new(configure: g => g.data.countriesResource = GeodataResource.Countries50);

    /// <summary>
    /// Capitals and surrounding words do not hide a name, as "ROUTE 66 DINER" shows. Part of a name
    /// is not enough: "Quay Street" lacks "Circular", and "Broadwayne" only begins like a street
    /// name.
    /// </summary>
    [Theory]
    [InlineData("Circular Quay", "Sydney")]
    [InlineData("Sunset Blvd", "Los Angeles")]
    [InlineData("南京东路", "Shanghai")]
    [InlineData("W 44 St", "New York")]
    [InlineData("Constitution Ave NW", "Washington")]
    [InlineData("Prinsengracht", "Amsterdam")]
    [InlineData("Av. Corrientes", "Buenos Aires")]
    [InlineData("Calle Obispo", "Havana")]
    [InlineData("Route 66", "the United States")]
    [InlineData("ROUTE 66 DINER", "the United States")]
    [InlineData("ถนนสุขุมวิท", "Bangkok")]
    [InlineData("شارع التحرير", "Cairo")]
    [InlineData("High Street", null)]
    [InlineData("Broadwayne Motors", null)]
    [InlineData("Quay Street", null)]
    [InlineData("9th St NW", null)]
    [InlineData("人民路", null)]
    [InlineData("Storgatan", null)]
    public void Famous_street_names_are_found_as_whole_names(string text, string? place)
    {
        Assert.Equal(place, StreetNameGiveaways.Find(text)?.Place);
    }

    [Fact]
    public void A_sign_naming_a_famous_street_is_reported_but_a_piece_id_is_not()
    {
        var level = GameSession.Copy(GameSession.Shipped.Value.Levels[0].Level);
        var street = GameSession.Copy(GameSession.Shipped.Value.Streets[0]);
        var configs = GameSession.Shipped.Value.LevelConfigs;
        var sign = street.Signs.First(s => s.Mount == SignMount.Pole);
        var index = street.Signs.IndexOf(sign);
        // The id is changed while the text is still the shipped one, so the first check shows that
        // an id alone raises no report. Only then does the text get the famous name.
        sign.Id = "sunset";
        Assert.DoesNotContain(LevelValidator.Check("a.json", level, street, configs, _globe.Globe), p => p.Contains("gives"));
        sign.Text = "Sunset Blvd";
        Assert.Contains($"a.json: Street.Signs[{index}].Text \"Sunset Blvd\" names Sunset Blvd, which alone gives Los Angeles away: use an ordinary local name.",
            LevelValidator.Check("a.json", level, street, configs, _globe.Globe));
    }

    [Fact]
    public void No_shipped_level_reads_its_place_off_a_sign()
    {
        var files = GameSession.Shipped.Value;
        var problems = new List<string>();
        for (var i = 0; i < files.Levels.Count; i++)
            foreach (var (path, text) in StreetTexts.Of(files.Streets[i], "Street"))
                if (!path.EndsWith(".Id", StringComparison.Ordinal) && (StreetNameGiveaways.Find(text) != null || LevelValidator.GivesAway(text, files.Levels[i].Level.Country)))
                    problems.Add($"{files.Levels[i].Name}: {path} \"{text}\"");
        Assert.Empty(problems);
    }

    public void Dispose() => _globe.Dispose();
}
