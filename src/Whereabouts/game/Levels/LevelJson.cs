/*
 * Turns JSON text into typed objects under one strict set of options, reporting malformed text and
 * a null document alike as an InvalidDataException that names the source.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace _Project.Scripts.Levels;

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
        try
        {
            // For a reference type, null comes back only from the JSON literal null; zero-length
            // text raises JsonException and goes through the catch below.
            return JsonSerializer.Deserialize<T>(json, Options) ?? throw new InvalidDataException($"{source} is empty.");
        }
        catch (JsonException ex)
        {
            throw new InvalidDataException($"{source} cannot be read: {ex.Message}", ex);
        }
    }
}
