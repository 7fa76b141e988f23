using System.Text.Json;
using System.Text.Json.Serialization;

namespace Whereabouts.Game.Levels;

/// <summary>The one set of reader options for level and config files.</summary>
public static class LevelJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = false,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new Vector3JsonConverter(), new ColorJsonConverter(), new JsonStringEnumConverter() },
    };

    public static T Parse<T>(string json, string source)
    {
        T value;
        try
        {
            value = JsonSerializer.Deserialize<T>(json, Options) ?? throw new InvalidDataException($"{source} is empty.");
        }
        catch (JsonException ex)
        {
            throw new InvalidDataException($"{source} cannot be read: {ex.Message}", ex);
        }
        // A level is checked where it is read, so no later step meets a null or an unbounded text.
        if (value is LevelFile level && LevelFileRules.Check(level) is { Count: > 0 } problems)
            throw new InvalidDataException(string.Join(" ", problems.Select(p => $"{source}: field {p.Field} {p.Problem}")));
        if (value is _Project.Scripts.SObjects.LightConfigs light && ConfigRules.Check(light) is { Count: > 0 } lightProblems)
            throw new InvalidDataException($"{source}: {string.Join(" ", lightProblems)}");
        return value;
    }
}
