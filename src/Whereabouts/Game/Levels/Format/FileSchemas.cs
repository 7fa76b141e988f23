using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Schema;
using System.Text.Json.Serialization.Metadata;
using Street.Data;
using Whereabouts.Game.Levels;

namespace Whereabouts.Game.Levels.Format;

/// <summary>
/// JSON Schemas of the level and street files, made from the very types and reader options that read
/// them, so the written format cannot drift from the reader. assets/Schemas keeps the generated copies.
/// </summary>
public static class FileSchemas
{
    /// <summary>The folder under the assets root that holds the schemas.</summary>
    public const string Folder = "Schemas";

    public const string LevelFileName = "level.schema.json";

    public const string StreetFileName = "street.schema.json";

    /// <summary>The schema of a level file (assets/Levels/*.json).</summary>
    public static string Level() => Write(LevelJson.Options, typeof(LevelFile), "Whereabouts level file");

    /// <summary>The schema of a street file (assets/Streets/*.json); the reader also takes other letter cases of the keys.</summary>
    public static string Street() => Write(StreetFile.Options, typeof(StreetDescription), "Whereabouts street file");

    private static string Write(JsonSerializerOptions options, Type type, string title)
    {
        var exporter = new JsonSchemaExporterOptions { TreatNullObliviousAsNonNullable = true, TransformSchemaNode = Shape };
        // A copy that can see the types, whether or not the reader's own options carry a resolver.
        var readable = new JsonSerializerOptions(options) { TypeInfoResolver = options.TypeInfoResolver ?? new DefaultJsonTypeInfoResolver() };
        var schema = (JsonObject)readable.GetJsonSchemaAsNode(type, exporter);
        var root = new JsonObject
        {
            ["$schema"] = "https://json-schema.org/draft/2020-12/schema",
            ["title"] = title,
        };
        foreach (var (key, value) in schema.ToArray())
        {
            schema.Remove(key);
            root[key] = value;
        }
        return root.ToJsonString(new JsonSerializerOptions { WriteIndented = true }) + "\n";
    }

    // Types read by a converter of their own have no shape the exporter can see: give it here.
    private static JsonNode Shape(JsonSchemaExporterContext context, JsonNode schema)
    {
        var type = context.TypeInfo.Type;
        if (type == typeof(Vector3)) return Numbers(3, 3, "x, y, z");
        if (type == typeof(Host.Maths.Color)) return Numbers(3, 4, "red, green, blue and an optional alpha, each 0..1");
        // The exporter leaves a list of such items without its items.
        if (type == typeof(List<Vector3>)) return new JsonObject { ["type"] = "array", ["items"] = Numbers(3, 3, "x, y, z") };
        return schema;
    }

    private static JsonObject Numbers(int min, int max, string meaning) => new()
    {
        ["type"] = "array",
        ["description"] = meaning,
        ["items"] = new JsonObject { ["type"] = "number" },
        ["minItems"] = min,
        ["maxItems"] = max,
    };
}
