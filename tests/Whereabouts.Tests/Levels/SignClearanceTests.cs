/*
 * Gives small hand-built streets, and then the shipped ones, to SignClearance and compares the
 * problems it reports through a callback. Street and Wall build the layouts, and Problems gathers
 * what Check says about them as "field text" lines. The start-view test calls CheckStartView
 * itself, with the surveyed street and a camera position. The shipped streets must produce no
 * report at all.
 */
using Street;
using Street.Data;
using Whereabouts.Game.Levels;
using Whereabouts.Tests.Street;

namespace Whereabouts.Tests.Levels;

public sealed class SignClearanceTests
{
    // Default road: two 3.2 m lanes and 3 m pavements; a shop on the left from z = 0 to 10 hangs
    // its awning 1.3 m out over the pavement, its lower edge about 2.3 m up.
    private static StreetDescription Street(params SignDescription[] signs) => new()
    {
        Buildings = [new BuildingDescription { Side = StreetSide.Left, Z = 0f, Width = 10f, Shopfront = "#2E3A4A" }],
        Signs = signs.ToList(),
    };

    /// <summary>
    /// Boards made here share side, height and mount, so only Z and width decide whether they
    /// collide. At 4 m wide, boards 5 m apart leave 1 m free, while boards 3 m apart overlap by 1
    /// m.
    /// </summary>
    private static SignDescription Wall(string text, float z, float width = 4f) =>
        new() { Text = text, Side = StreetSide.Left, Z = z, Mount = SignMount.Wall, Height = 3.6f, Width = width, BoardHeight = 0.7f };

    private static List<string> Problems(StreetDescription street)
    {
        var problems = new List<string>();
        SignClearance.Check(street, (field, text) => problems.Add($"{field} {text}"));
        return problems;
    }

    [Theory]
    [InlineData("apart", null)]
    [InlineData("boards overlap", "Signs[0].Z \"Bakery\" shares its place with Signs[1] (\"Chemist\")")]
    [InlineData("blade through a wall sign", "Signs[0].Z \"Bakery\" has Signs[1] (\"Café\") passing through its face")]
    [InlineData("street sign under the awning", "Signs[0].Z \"Haere mai\" has something at")]
    [InlineData("street sign above the awning", null)]
    public void Sign_boards_stand_clear_of_each_other_and_of_the_street(string layout, string? fault)
    {
        // The last arm serves "street sign above the awning" but also takes any unknown name, so a
        // new row needs an arm of its own. The two pole layouts differ only in height, 2.3 m
        // against 2.9 m, with the awning's edge at about 2.3 m.
        var street = layout switch
        {
            "apart" => Street(Wall("Bakery", 3f), Wall("Chemist", 8f)),
            "boards overlap" => Street(Wall("Bakery", 3f), Wall("Chemist", 6f)),
            "blade through a wall sign" => Street(Wall("Bakery", 5f, width: 5f),
                new SignDescription { Text = "Café", Side = StreetSide.Left, Z = 5f, Mount = SignMount.Blade, Height = 3.6f, Width = 1.6f, BoardHeight = 0.6f }),
            "street sign under the awning" => Street(new SignDescription { Text = "Haere mai", Side = StreetSide.Left, Z = 5f, Mount = SignMount.Pole, Height = 2.3f, Width = 3f, BoardHeight = 0.45f }),
            _ => Street(new SignDescription { Text = "Haere mai", Side = StreetSide.Left, Z = 5f, Mount = SignMount.Pole, Height = 2.9f, Width = 3f, BoardHeight = 0.45f }),
        };
        var problems = Problems(street);
        // Only the start of the first problem is compared, so a row can leave out the end of a
        // message, such as the place after "has something at".
        if (fault == null) Assert.Empty(problems);
        else Assert.StartsWith(fault, problems[0]);
    }

    [Theory]
    [InlineData(2f, 2.9f, "Signs[0].Z \"Dairy\" is partly hidden behind Signs[1] (\"Haere mai\") from the camera at [-1.9, 1.7, -4].")]
    [InlineData(0f, 2.9f, null)]
    public void From_the_start_no_near_sign_is_half_behind_another(float poleZ, float poleHeight, string? fault)
    {
        // The camera stands at z = -4 and the blade sign at z = 6, so the pole sign is between
        // them in both rows. Moving it from z = 2 to z = 0 is enough to end the report.
        var street = new StreetDescription
        {
            Signs =
            [
                new SignDescription { Text = "Dairy", Side = StreetSide.Left, Z = 6f, Mount = SignMount.Blade, Height = 3.3f, Width = 1.8f, BoardHeight = 0.7f },
                new SignDescription { Text = "Haere mai", Side = StreetSide.Left, Z = poleZ, Mount = SignMount.Pole, Height = poleHeight, Width = 1.8f, BoardHeight = 0.45f },
            ],
        };
        var problems = new List<string>();
        SignClearance.CheckStartView(street, StreetBuilder.Survey(street), new System.Numerics.Vector3(-1.9f, 1.7f, -4f), (field, text) => problems.Add($"{field} {text}"));
        // The whole list is compared, so a second, unexpected problem fails the test as well.
        Assert.Equal(fault == null ? [] : [fault], problems);
    }

    [Fact]
    public void No_shipped_sign_board_is_cut_or_covered()
    {
        // Problems of all the files are gathered before the assertion, so one failing run names
        // each bad board with its file.
        var problems = new List<string>();
        foreach (var path in ShippedStreets.Paths())
            SignClearance.Check(StreetFile.Load(path), (field, text) => problems.Add($"{Path.GetFileName(path)}: {field} {text}"));
        Assert.Empty(problems);
    }
}
