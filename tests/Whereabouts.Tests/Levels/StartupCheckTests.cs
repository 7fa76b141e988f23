/*
 * Spoils authored data in one way at a time and checks that the start-up checks name the file and
 * the member at fault. Clue lists are changed on a copy of the first shipped level and checked
 * against the first shipped street. Hint prices are written as JSON into a temporary folder and
 * loaded through a ResourceStore that reads from there.
 */
using Host.Resources;
using TestSupport;
using Whereabouts.Game.Levels;
using Whereabouts.Progression.Hints;

namespace Whereabouts.Tests.Levels;

/// <summary>What the start-up checks say about authored files that would fail later or cost a hint nothing.</summary>
public sealed class StartupCheckTests
{
    [Theory]
    [InlineData("as shipped", "")]
    [InlineData("one list too few", "level-001.json: clueObjects has 4 entries for 5 clues")]
    [InlineData("a piece that is not there", "level-001.json: clueObjects[1][1] \"sign-99\" is not the id of a piece")]
    [InlineData("no lists at all", "")]
    public void Clue_piece_lists_match_the_clues_and_name_pieces_of_the_street(string change, string expected)
    {
        var files = GameSession.Shipped.Value;
        // Shipped.Value is shared between tests, so the changes below are made on a copy.
        var level = GameSession.Copy(files.Levels[0].Level);
        // "as shipped" matches no case and leaves the copy alone. Removing one list is a fault, 4
        // entries for 5 clues, but removing them all is accepted.
        switch (change)
        {
            case "one list too few": level.clueObjects.RemoveAt(0); break;
            case "a piece that is not there": level.clueObjects[1][1] = "sign-99"; break;
            case "no lists at all": level.clueObjects.Clear(); break;
        }
        var problems = ClueObjects.Check("level-001.json", level, files.Streets[0]);
        // Single also fails on a second problem, so one change must give exactly one report.
        if (expected.Length == 0) Assert.Empty(problems);
        else Assert.StartsWith(expected, Assert.Single(problems), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("""{ "continent": 10, "circle": 20, "firstLetter": 30, "circleRadiusKm": 2000 }""", null)]
    [InlineData("""{ "continent": 10, "circle": 20, "circleRadiusKm": 2000 }""", "firstLetter")]
    [InlineData("""{ "continent": 10, "circle": 20, "firstLetter": 30 }""", "circleRadiusKm")]
    [InlineData("""{ "continent": -1, "circle": 20, "firstLetter": 30, "circleRadiusKm": 2000 }""", "continent")]
    [InlineData("""{ "continent": 10, "circle": 20, "firstLetter": 30, "circleRadiusKm": 2000, "free": 1 }""", "free")]
    public void Hint_prices_need_every_member(string json, string? field)
    {
        using var folder = new TempFolder();
        // WriteAllText does not create folders, so Config has to exist before the price file is
        // written.
        Directory.CreateDirectory(folder.File("Config"));
        File.WriteAllText(folder.File(HintPrices.Path), json);
        var resources = new ResourceStore(null, folder.Path);
        if (field == null)
        {
            // 30 is the price in this row's JSON, which shows that the file in the temporary
            // folder was the one read.
            Assert.Equal(30, HintPrices.Load(resources).firstLetter);
            return;
        }
        var ex = Assert.Throws<InvalidDataException>(() => HintPrices.Load(resources));
        Assert.StartsWith("HintPrices.json", ex.Message, StringComparison.Ordinal);
        Assert.Contains(field, ex.Message, StringComparison.Ordinal);
    }
}
