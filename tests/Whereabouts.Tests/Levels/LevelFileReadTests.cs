using _Project.Scripts.Levels;

namespace Whereabouts.Tests.Levels;

/// <summary>Level files through the reader the game loads them with: kept, or refused naming the file and the field.</summary>
public sealed class LevelFileReadTests
{
    private const string Good = """
        { "Country": "France", "clues": ["a clue"], "isCity": false, "CameraStreetPosition": [0, 1.7, -4],
          "CameraStreetRotation": [0, 0, 0], "Light": {"rotation": [42, 160, 0], "intensity": 1.0, "color": [1, 1, 1, 1]},
          "Street": "08-haussmann-boulevard" }
        """;

    private static string With(string field, string value) =>
        System.Text.RegularExpressions.Regex.Replace(Good, $"\"{field}\": (\\[[^\\]]*\\]|\\{{[^}}]*\\}}|[^,}}]+)", $"\"{field}\": {value}");

    private static string Without(string field) =>
        System.Text.RegularExpressions.Regex.Replace(Good, $"\"{field}\": (\\[[^\\]]*\\]|\\{{[^}}]*\\}}|[^,}}]+),?", "");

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
        Assert.True(ex.Message.Length < 1000, $"a message of {ex.Message.Length} characters");
    }
}
