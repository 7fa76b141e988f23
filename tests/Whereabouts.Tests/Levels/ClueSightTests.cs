/*
 * Runs the level checker over small streets made in code and reads the problems it reports. Each
 * test takes the base level or street, changes one thing and expects either no problem or exactly
 * one, so a check that speaks twice or out of turn also fails. The tests cover whether a clue's
 * pieces can be seen, whether a view is blocked by a near wall, and whether a sign's ink stands
 * out from its board. Distances follow from the default road, so a change to its widths shifts the
 * expected numbers.
 */
using System.Numerics;
using Street.Data;
using Whereabouts.Game.Levels;

namespace Whereabouts.Tests.Levels;

public sealed class ClueSightTests
{
    // Default road: two 3.2 m lanes and 3 m pavements, building lines at x = ±6.2; the camera
    // stands in the middle of the road looking up it (+z). One building on the left steps 5 m
    // out between z = 20 and 30, hiding what stands behind it.
    private static StreetDescription Street() => new()
    {
        Buildings = [new BuildingDescription { Side = StreetSide.Left, Z = 25f, Width = 10f, Depth = 9f, Setback = -5f }],
        Signs =
        [
            new SignDescription { Id = "near", Text = "STOP", Side = StreetSide.Right, Z = 12f, Mount = SignMount.Pole, Height = 2.2f, Width = 0.9f, BoardHeight = 0.9f },
            new SignDescription { Id = "tiny", Text = "far", Side = StreetSide.Right, Z = 110f, Mount = SignMount.Pole, Height = 2f, Width = 0.4f, BoardHeight = 0.2f },
            new SignDescription { Id = "behind", Text = "Hidden", Side = StreetSide.Left, Z = 40f, Mount = SignMount.Pole, Height = 2f, Width = 1.2f, BoardHeight = 0.8f },
            new SignDescription { Id = "grazing", Text = "Bakery", Side = StreetSide.Right, Z = 45f, Mount = SignMount.Wall, Height = 3.3f, Width = 4f, BoardHeight = 0.8f },
        ],
        Flags =
        [
            new FlagPoleDescription { Id = "across", Side = StreetSide.Right, Z = 20f, Height = 7f },
            new FlagPoleDescription { Id = "edge-on", X = 0.2f, Z = 30f, Height = 7f, Hang = FlagHang.Along },
        ],
    };

    // The walk stays behind the camera, so each piece is judged as the camera sees it.
    private static LevelFile Level(params string[] ids) => new()
    {
        Country = "France",
        Street = "fixture",
        CameraStreetPosition = new Vector3(0f, 1.7f, 0f),
        CameraStreetRotation = new Vector3(0f, 0f, 0f),
        viewpoints = [new(0f, 1.7f, -12f), new(0f, 1.7f, -6f), new(0f, 1.7f, 0f)],
        clues = ["what the pieces show"],
        clueObjects = [ids.ToList()],
    };

    /// <summary>
    /// Joins field and text with a space, as the expected strings are written, so they pin the
    /// field path as well as the wording.
    /// </summary>
    private static List<string> Problems(LevelFile level, StreetDescription street)
    {
        var problems = new List<string>();
        ClueSight.Check(level, street, (field, text) => problems.Add($"{field} {text}"));
        return problems;
    }

    /// <summary>
    /// Each id is judged alone. Two pieces pass, and the others fail for different reasons: too
    /// small at its distance, hidden by the building, face turned away, flag seen edge-on, and no
    /// such id.
    /// </summary>
    [Theory]
    [InlineData("near", null)]
    [InlineData("across", null)]
    [InlineData("tiny", "clueObjects[0][0] \"tiny\" is never seen")]
    [InlineData("behind", "hidden behind something at")]
    [InlineData("grazing", "its face turned away")]
    [InlineData("edge-on", "edge-on")]
    [InlineData("nothing", "clueObjects[0][0] \"nothing\" is not the id of a piece in street fixture.")]
    public void A_named_piece_must_be_seen_from_the_camera(string id, string? fault)
    {
        var problems = Problems(Level(id), Street());
        if (fault == null) Assert.Empty(problems);
        else Assert.Contains(fault, Assert.Single(problems));
    }

    [Fact]
    public void Each_clue_needs_its_own_list_of_pieces()
    {
        var level = Level("near");
        level.clues.Add("another clue");
        // The whole list is compared, so a wrong number of lists is reported once, with no further
        // message for the clue that has none.
        Assert.Equal(["clueObjects has 1 entries for 2 clues: give one list of piece ids per clue."], Problems(level, Street()));
    }

    [Fact]
    public void A_piece_hidden_from_the_camera_counts_when_a_viewpoint_further_up_the_road_shows_it()
    {
        var level = Level("behind");
        // The stepped-out building ends at z = 30 and the sign stands at z = 40, so the viewpoint
        // at z = 37 is past the building with the sign 3 m ahead. One clear view is enough.
        level.viewpoints = [new(0f, 1.7f, 0f), new(0f, 1.7f, 18f), new(0f, 1.7f, 37f)];
        Assert.Empty(Problems(level, Street()));
    }

    /// <summary>
    /// The building line is at 6.2 m, so standing at x = 5.4 leaves 6.2 - 5.4 = 0.8 m to the wall.
    /// Looking 90° round faces +x and 270° faces -x. From the middle of the road both walls are 6.2
    /// m off and nothing is reported.
    /// </summary>
    [Theory]
    [InlineData(0f, null)]
    [InlineData(5.4f, "viewpoints[1] looking 90° round from [5.4, 1.7, 8] faces a surface 0.8 m away")]
    [InlineData(-5.4f, "viewpoints[1] looking 270° round from [-5.4, 1.7, 8] faces a surface 0.8 m away")]
    public void No_viewpoint_of_the_walk_faces_a_wall_at_arms_length(float x, string? fault)
    {
        var level = Level();
        // An empty clueObjects is accepted although the level has one clue, which keeps the sight
        // checks quiet and leaves only the wall check to report.
        level.clueObjects = [];
        // The buildings are 20 m wide and centred on z = 0, so they reach z = 10. Only the middle
        // viewpoint, at z = 8, is moved sideways, hence index 1 in the message.
        level.viewpoints = [new(0f, 1.7f, 0f), new(x, 1.7f, 8f), new(0f, 1.7f, 16f)];
        var problems = Problems(level, new StreetDescription
        {
            Buildings = [new BuildingDescription { Side = StreetSide.Left, Z = 0f, Width = 20f }, new BuildingDescription { Side = StreetSide.Right, Z = 0f, Width = 20f }],
        });
        if (fault == null) Assert.Empty(problems);
        else Assert.StartsWith(fault, Assert.Single(problems));
    }

    [Theory]
    [InlineData(0f, 1.7f, 0f, null)]
    [InlineData(5.4f, 1.7f, 0f, "CameraStreetRotation looking 90° round faces a surface 0.8 m away")]
    [InlineData(-5.4f, 1.7f, 0f, "CameraStreetRotation looking 270° round faces a surface 0.8 m away")]
    public void No_look_around_view_is_a_wall_at_arms_length(float x, float y, float z, string? fault)
    {
        var level = Level();
        level.clueObjects = [];
        // Only the camera moves here; the viewpoints stay in the middle of the road, so the
        // problem is reported under CameraStreetRotation and not under a viewpoint.
        level.CameraStreetPosition = new Vector3(x, y, z);
        var problems = Problems(level, new StreetDescription
        {
            Buildings = [new BuildingDescription { Side = StreetSide.Left, Z = 0f, Width = 20f }, new BuildingDescription { Side = StreetSide.Right, Z = 0f, Width = 20f }],
        });
        if (fault == null) Assert.Empty(problems);
        else Assert.StartsWith(fault, Assert.Single(problems));
    }

    /// <summary>
    /// The two greens under white bracket the limit: by the WCAG ratio they come to about 5.0 and
    /// 4.4. Yellow on red fails despite the different hues, so a strong colour difference alone
    /// does not make a sign readable.
    /// </summary>
    [Theory]
    [InlineData("#FFFFFF", "#000000", true)]
    [InlineData("#FFFFFF", "#1B8035", true)]
    [InlineData("#FFFFFF", "#1E8A3A", false)]
    [InlineData("#F2D21E", "#C8202A", false)]
    [InlineData("#777777", "#888888", false)]
    public void Sign_ink_and_board_must_stand_apart(string ink, string board, bool readable)
    {
        var street = new StreetDescription { Signs = [new SignDescription { Text = "Shop", Ink = ink, Background = board }] };
        var problems = new List<string>();
        // CheckSigns needs only the street, so ink and board are judged without a level, a camera
        // or a sign id.
        ClueSight.CheckSigns(street, (field, text) => problems.Add($"{field} {text}"));
        if (readable) Assert.Empty(problems);
        else Assert.StartsWith($"Signs[0].Ink {ink} on {board} (\"Shop\") has a contrast of", Assert.Single(problems));
    }
}
