
/*
 * Feeds level and config JSON to LevelJson.Parse and checks that it either returns an object or
 * throws InvalidDataException with a message that names the file and the field. The level cases
 * are made from one valid text, Good, by With and Without, which replace or remove a single field
 * so that only one thing is wrong at a time. The last test parses the shipped level config, spoils
 * one field in memory and asks LevelValidator for the problem.
 */
using Whereabouts.Game.Levels;

namespace Whereabouts.Tests.Levels;

/// <summary>Level files through the reader the game loads them with: kept, or refused naming the file and the field.</summary>
public sealed class LevelFileReadTests
{
    /// <summary>
    /// Must stay valid as it stands, since the broken cases are cut from it. The helpers look for a
    /// field name, a colon and exactly one space, so keep that spacing.
    /// </summary>
    private const string Good = """
        { "Country": "France", "clues": ["a clue"], "isCity": false, "CameraStreetPosition": [0, 1.7, -4],
          "CameraStreetRotation": [0, 0, 0], "Light": {"rotation": [42, 160, 0], "intensity": 1.0, "color": [1, 1, 1, 1]},
          "Street": "08-haussmann-boulevard" }
        """;

    /// <summary>
    /// The pattern takes a value as a bracketed list, a braced object or plain text up to the next
    /// comma or brace; nested lists or objects would be cut short. The new value is a regex
    /// replacement string, so a dollar sign in it would have a special meaning.
    /// </summary>
    private static string With(string field, string value) =>
        System.Text.RegularExpressions.Regex.Replace(Good, $"\"{field}\": (\\[[^\\]]*\\]|\\{{[^}}]*\\}}|[^,}}]+)", $"\"{field}\": {value}");

    /// <summary>
    /// Also removes the comma after the value. Street is the last field, so removing it leaves the
    /// comma before it, and its row therefore relies on the parser accepting a trailing comma.
    /// </summary>
    private static string Without(string field) =>
        System.Text.RegularExpressions.Regex.Replace(Good, $"\"{field}\": (\\[[^\\]]*\\]|\\{{[^}}]*\\}}|[^,}}]+),?", "");

    /// <summary>
    /// A missing field and a null one differ: without Light the file is kept, but "Light": null is
    /// refused. A missing Country or Street reads as empty, while null is reported as null.
    /// </summary>
    public static TheoryData<string, string> Files => new()
    {
        // file content, "" when kept or the start of the message that refuses it
        { Good, "" },
        { Without("Light"), "" },
        { Without("Country"), "level-x.json: field Country is empty." },
        { With("Country", "\"  \""), "level-x.json: field Country is empty." },
        { With("Country", "null"), "level-x.json: field Country is null" },
        { With("Country", "\"" + new string('F', 5_000_000) + "\""), "level-x.json: field Country is 5000000 characters long" },
        { With("Light", "null"), "level-x.json: field Light is null" },
        { With("clues", "null"), "level-x.json: field clues is null" },
        { With("clues", "[null]"), "level-x.json: field clues[0] is null." },
        { With("clues", "[" + string.Join(",", Enumerable.Repeat("\"c\"", 13)) + "]"), "level-x.json: field clues holds 13 clues" },
        { With("Street", "null"), "level-x.json: field Street is null" },
        { Without("Street"), "level-x.json: field Street is empty." },
        { With("CameraStreetPosition", "[1e9, 1.7, 0]"), "level-x.json: field CameraStreetPosition [1000000000, 1.7, 0] lies outside" },
        { With("Light", "{\"intensity\": -1}"), "level-x.json: field Light.intensity -1 lies outside 0 to 10." },
        { "{ \"Country\": \"France\", \"Bogus\": 1 }", "level-x.json cannot be read" },
        { "null", "level-x.json is empty." },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void A_level_file_is_kept_or_refused_with_its_file_and_field(string json, string refusal)
    {
        if (refusal.Length == 0)
        {
            Assert.NotNull(LevelJson.Parse<LevelFile>(json, "level-x.json"));
            return;
        }
        var ex = Assert.Throws<InvalidDataException>(() => LevelJson.Parse<LevelFile>(json, "level-x.json"));
        Assert.StartsWith(refusal, ex.Message);
        // The row with five million letters is the reason for this limit: the message must give
        // the length and not repeat the value.
        Assert.True(ex.Message.Length < 1000, $"a message of {ex.Message.Length} characters");
    }

    [Theory]
    [InlineData("""{ "rotationCosmo": [20, 30, 0], "intensityCosmo": 1.25, "colorCosmo": [1, 1, 1, 1] }""", "")]
    [InlineData("""{ "rotationCosmo": [1e30, 30, 0], "intensityCosmo": 1.25 }""", "LightConfigs.json: rotationCosmo must hold three angles")]
    [InlineData("""{ "intensityCosmo": 1e9 }""", "LightConfigs.json: intensityCosmo must lie within 0 to 10, not 1E+09.")]
    [InlineData("""{ "intensityCosmo": -1 }""", "LightConfigs.json: intensityCosmo must lie within 0 to 10, not -1.")]
    public void The_light_config_is_kept_or_refused_naming_its_field(string json, string refusal)
    {
        if (refusal.Length == 0)
        {
            Assert.NotNull(LevelJson.Parse<_Project.Scripts.SObjects.LightConfigs>(json, "LightConfigs.json"));
            return;
        }
        var ex = Assert.Throws<InvalidDataException>(() => LevelJson.Parse<_Project.Scripts.SObjects.LightConfigs>(json, "LightConfigs.json"));
        Assert.StartsWith(refusal, ex.Message);
    }

    /// <summary>
    /// NaN fails every ordered comparison, so a check that only looks for values beyond the limits
    /// would let it through. The infinity row stops at "not " and leaves open how infinity is
    /// printed.
    /// </summary>
    [Theory]
    [InlineData("finalMenuTime", 1e30f, "LevelConfigs.json: finalMenuTime must be at most 60 seconds, not 1E+30.")]
    [InlineData("streetTransitionTime", float.PositiveInfinity, "LevelConfigs.json: streetTransitionTime must be at most 60 seconds, not ")]
    [InlineData("finalZoomSpeed", float.NaN, "LevelConfigs.json: finalZoomSpeed must lie within -10000 to 10000, not NaN.")]
    public void Level_config_times_and_speeds_are_bounded(string field, float value, string expected)
    {
        var configs = LevelJson.Parse<_Project.Scripts.SObjects.LevelConfigs>(File.ReadAllText(Path.Combine(Host.Resources.AssetPaths.Assets, "Config", "LevelConfigs.json")), "LevelConfigs.json");
        // GetField finds public fields only; if the member became a property, it would return null
        // and the test would throw.
        typeof(_Project.Scripts.SObjects.LevelConfigs).GetField(field)!.SetValue(configs, value);
        Assert.StartsWith(expected, Assert.Single(LevelValidator.CheckConfigs(configs)));
    }
}
