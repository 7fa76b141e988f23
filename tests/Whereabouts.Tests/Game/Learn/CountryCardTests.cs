/*
 * Checks the debrief text built from the shipped facts and from hand-made play records. Facts are
 * looked up by three-letter code, while the history line needs no facts, only a play entry, a
 * memory state and the last pick.
 */
using Globe.Facts;
using Host.Resources;
using Template.Scripts.UI.Settings;
using Whereabouts.Game.Learn;
using Whereabouts.Progression.Memory;
using Whereabouts.Progression.Record;
using Whereabouts.UI.Settings;

namespace Whereabouts.Tests.Game.Learn;

/// <summary>The debrief's lines about the answer's country, from the shipped facts, and the player's history with it.</summary>
public sealed class CountryCardTests
{
    /// <summary>
    /// Loaded once for the class, as xUnit creates a new instance for each test row.
    /// </summary>
    private static readonly CountryFactsTable Facts = CountryFactsTable.Load(new ResourceStore(null));

    // code, the neighbours line; many neighbours are counted past the first eight
    [Theory]
    [InlineData("CHN", "Afghanistan, Bhutan, Hong Kong, India, Kazakhstan, Kyrgyzstan, Laos, Macau and 8 more")]
    [InlineData("RUS", "Azerbaijan, Belarus, China, Estonia, Finland, Georgia, Kazakhstan, Latvia and 6 more")]
    [InlineData("BRA", "Argentina, Bolivia, Colombia, French Guiana, Guyana, Paraguay, Peru, Suriname and 2 more")]
    [InlineData("ISL", "none by land")]
    [InlineData("JPN", "none by land")]
    [InlineData("IRL", "United Kingdom")]
    public void Neighbours_are_named_from_the_facts_file(string code, string expected) =>
        Assert.Equal(expected, CountryCard.Neighbours(Facts.ByCode(code)!, Facts));

    /// <summary>
    /// The labels follow the count: Japan's single capital and language take the singular, South
    /// Africa's several take the plural.
    /// </summary>
    [Fact]
    public void The_lines_give_capital_region_languages_and_neighbours()
    {
        Assert.Equal(["Capital: Tokyo \u00b7 Asia, Eastern Asia", "Language: Japanese", "Neighbours: none by land"],
            CountryCard.Lines(Facts.ByCode("JPN")!, Facts));
        var southAfrica = CountryCard.Lines(Facts.ByCode("ZAF")!, Facts);
        Assert.StartsWith("Capitals: Pretoria, Bloemfontein, Cape Town \u00b7 Africa, Southern Africa", southAfrica[0]);
        Assert.StartsWith("Languages: ", southAfrica[1]);
    }

    // attempts, wins, last distance (NaN: none), memory box (0: a record from before memory states), last pick, line
    [Theory]
    [InlineData(0, 0, double.NaN, 0, "", "")]
    [InlineData(1, 0, 1120.4, 1, "Peru", "Last time you picked Peru, 1,120 km off \u00b7 0 of 1 won")]
    [InlineData(2, 0, double.NaN, 1, "", "Last time you missed it \u00b7 0 of 2 won")]
    [InlineData(3, 2, double.NaN, 3, "Chile", "Last time you found it \u00b7 2 of 3 won")]
    [InlineData(2, 1, 300.0, 0, "", "Met before \u00b7 1 of 2 won")]
    public void The_history_line_tells_the_last_pick_and_the_tally(int attempts, int wins, double km, int box, string pick, string expected)
    {
        // Box 0 outranks a stored distance, so 300 km still gives "Met before". In the other boxes
        // a distance is told with the pick, 1120.4 becoming "1,120 km". Without a distance, box 1
        // reads as missed and box 3 as found, and the pick "Chile" goes unnamed. Zero attempts
        // give an empty line.
        var entry = new PlayEntry(attempts, wins, 0, 0, km, 1);
        Assert.Equal(expected, EarlierPicks.Line(entry, new MemoryState(box, 10), pick, DistanceUnit.Kilometres));
    }
}
