/*
 * Holds three things in step: the schemas generated from the reader's types, the copies kept in
 * the assets folder, and the JSON that is actually read. The kept copies must equal the generated
 * text, and the shipped files are checked against the generated schema. Bad levels must be refused
 * by reader and schema alike, and the examples in the written format must parse.
 */
using System.Text.Json;
using Host.Resources;
using Json.Schema;
using Street.Data;
using Whereabouts.Game.Levels.Format;

namespace Whereabouts.Tests.Levels.Format;

/// <summary>The schemas in assets/Schemas: made from the readers' own types, and met by every shipped file.</summary>
public sealed class FileSchemaTests
{
    // Set to rewrite assets/Schemas after a change to the file types.
    private const string RewriteVariable = "WHEREABOUTS_WRITE_SCHEMAS";

    /// <summary>
    /// Pairs each schema file with the folder of files it describes. The first test has no use for
    /// the folder but takes it, as both tests share this data.
    /// </summary>
    public static TheoryData<string, string> Kinds => new()
    {
        { FileSchemas.LevelFileName, "Levels" },
        { FileSchemas.StreetFileName, "Streets" },
    };

    private static string Generated(string schemaFile) => schemaFile == FileSchemas.LevelFileName ? FileSchemas.Level() : FileSchemas.Street();

    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_kept_schema_is_the_one_the_reader_types_give(string schemaFile, string _)
    {
        var path = Path.Combine(AssetPaths.Assets, FileSchemas.Folder, schemaFile);
        var generated = Generated(schemaFile);
        // The rewrite comes before the comparison, so a run with the variable set to 1 writes the
        // file and then passes on it.
        if (Environment.GetEnvironmentVariable(RewriteVariable) == "1") File.WriteAllText(path, generated);
        Assert.True(File.Exists(path) && File.ReadAllText(path) == generated,
            $"{path} is not what the reader's types give; run the tests once with {RewriteVariable}=1 to rewrite it.");
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_shipped_file_meets_its_schema(string schemaFile, string folder)
    {
        var schema = JsonSchema.FromText(Generated(schemaFile));
        var options = new EvaluationOptions { OutputFormat = OutputFormat.List };
        // Failures are gathered over all files and reported together, with at most three details
        // for each file.
        var failures = new List<string>();
        foreach (var file in Directory.GetFiles(Path.Combine(AssetPaths.Assets, folder), "*.json").Order(StringComparer.Ordinal))
        {
            // Comments and trailing commas are accepted, since strict parsing would throw on them
            // before the schema was tried.
            using var document = JsonDocument.Parse(File.ReadAllText(file), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            var result = schema.Evaluate(document.RootElement, options);
            if (result.IsValid) continue;
            var details = (result.Details ?? []).Where(d => d.Errors is { Count: > 0 })
                .Select(d => $"{d.InstanceLocation}: {string.Join("; ", d.Errors!.Values)}");
            failures.Add($"{Path.GetFileName(file)}: {string.Join(" | ", details.Take(3))}");
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    /// <summary>
    /// An unknown key, a position with two numbers instead of three, and a number where text
    /// belongs. An editor using the schema should refuse what the reader refuses.
    /// </summary>
    [Theory]
    [InlineData("{ \"Country\": \"Peru\", \"Street\": \"x\", \"colour\": 1 }")]
    [InlineData("{ \"Country\": \"Peru\", \"Street\": \"x\", \"CameraStreetPosition\": [1, 2] }")]
    [InlineData("{ \"Country\": 5, \"Street\": \"x\" }")]
    public void A_level_the_reader_refuses_fails_the_schema_too(string json)
    {
        Assert.Throws<InvalidDataException>(() => Whereabouts.Game.Levels.LevelJson.Parse<Whereabouts.Game.Levels.LevelFile>(json, "x.json"));
        using var document = JsonDocument.Parse(json);
        Assert.False(JsonSchema.FromText(FileSchemas.Level()).Evaluate(document.RootElement).IsValid);
    }

    [Fact]
    public void The_examples_in_the_written_format_read()
    {
        var docs = Path.Combine(Path.GetDirectoryName(AssetPaths.Assets)!, "docs", "levels.md");
        // Singleline lets the dot cross line ends, and the lazy match stops at the first closing
        // fence, so each block is captured separately.
        var blocks = System.Text.RegularExpressions.Regex.Matches(File.ReadAllText(docs), "```json\n(.*?)```", System.Text.RegularExpressions.RegexOptions.Singleline)
            .Select(m => m.Groups[1].Value).ToList();
        Assert.Equal(2, blocks.Count);
        // The blocks are taken by position, level first and street second, so their order in the
        // document matters. Passing means that neither parse throws.
        Whereabouts.Game.Levels.LevelJson.Parse<Whereabouts.Game.Levels.LevelFile>(blocks[0], "level example");
        StreetFile.Parse(blocks[1], "street example");
    }
}
