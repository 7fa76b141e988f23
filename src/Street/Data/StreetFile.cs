using System.Text.Json;
using System.Text.Json.Serialization;

namespace Street.Data;

/// <summary>Reads and writes street descriptions as JSON; unknown fields and bad values are errors naming the field.</summary>
public static class StreetFile
{
    /// <summary>The JSON settings street files are read and written with.</summary>
    public static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        WriteIndented = true,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };

    /// <summary>Street files are a few kilobytes; a larger one is refused unread.</summary>
    public const long MaxFileBytes = 1024 * 1024;

    /// <summary>Reads and checks a street file; any fault is a StreetFormatException naming the field.</summary>
    public static StreetDescription Load(string path)
    {
        string json;
        // The leading byte order mark is trimmed because the JSON parser rejects it in a string.
        try { json = System.Text.Encoding.UTF8.GetString(Host.IO.RegularFile.ReadAllBytes(path, MaxFileBytes)).TrimStart('\uFEFF'); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new StreetFormatException(path, "", $"cannot be read ({ex.Message})", ex);
        }
        return Parse(json, path);
    }

    /// <summary>Parses and checks a description; name is the file named in errors.</summary>
    public static StreetDescription Parse(string json, string name)
    {
        StreetDescription? description;
        try { description = JsonSerializer.Deserialize<StreetDescription>(json, Options); }
        catch (JsonException ex)
        {
            // The path goes in as the field, so its copy inside the message is cut off.
            throw new StreetFormatException(name, FieldOf(ex.Path), FirstSentence(ex.Message), ex);
        }
        if (description == null) throw new StreetFormatException(name, "", "holds null instead of a street.");
        // Runs only on a fully typed object; the first problem alone reaches the caller.
        var problems = StreetValidator.Check(description);
        if (problems.Count > 0) throw new StreetFormatException(name, problems[0].Field, problems[0].Problem);
        return description;
    }

    /// <summary>The description as indented JSON, as street files are written.</summary>
    public static string Write(StreetDescription description) => JsonSerializer.Serialize(description, Options);

    /// <summary>
    /// "$.Road.Lanes" becomes "Road.Lanes"; a null path or the root "$" becomes empty, which makes
    /// the exception leave out its field part.
    /// </summary>
    private static string FieldOf(string? path) => path is null or "$" ? "" : path.StartsWith("$.", StringComparison.Ordinal) ? path[2..] : path.TrimStart('$');

    private static string FirstSentence(string message)
    {
        // JsonException appends " Path: " and a position to its text; without that marker the
        // message is kept whole.
        var cut = message.IndexOf(" Path: ", StringComparison.Ordinal);
        return cut > 0 ? message[..cut] : message;
    }
}
