/*
 * Builds packs in a temporary folder and runs them through the importer and exporter. Good gives
 * the entries of a valid pack, Bad spoils one thing in that list, and Zip writes the list to
 * bad.zip, the name that the expected messages carry. BadPacks pairs the kinds understood by Bad
 * with the start of the message the importer must give, so a new kind needs a case in both places.
 * The last test goes the other way: it exports a plain folder, imports the result and builds a
 * running level from it.
 */
using System.IO.Compression;
using Host.Headless;
using Host.Resources;
using Street.Data;
using Whereabouts.Game.Levels;
using Whereabouts.Game.Packs;

namespace Whereabouts.Tests.Game.Packs;

/// <summary>Packs are someone else's files: a bad one is refused whole with a message naming it and the entry; a good one round-trips and plays.</summary>
public sealed class PackTests : IDisposable
{
    /// <summary>
    /// The id is the lower-case "cairo" and the name is "Cairo". Cases in Bad edit this text with
    /// case-sensitive Replace calls, so changing its spacing or quoting would turn those edits into
    /// no-ops.
    /// </summary>
    private const string Manifest = "{\"formatVersion\": 1, \"id\": \"cairo\", \"name\": \"Cairo\", \"author\": \"me\", \"licence\": \"CC0\", \"levels\": [\"cairo-1\"]}";
    /// <summary>
    /// Street must match the file name of the street entry in Good. The "missing street" case
    /// depends on that link, and the last test checks Country after the level is built.
    /// </summary>
    private const string Level = "{\"Country\": \"France\", \"Street\": \"nile-street\", \"CameraStreetPosition\": [1.5, 1.7, -4]}";

    /// <summary>
    /// Real street data, because the last test loads and builds it. It is read once for the class,
    /// so a missing asset fails the tests here before they start.
    /// </summary>
    private static readonly string Street = File.ReadAllText(Path.Combine(AssetPaths.Assets, "Streets", "08-haussmann-boulevard.json"));

    /// <summary>
    /// xUnit creates a new instance for each test case, so each has its own folder, made in the
    /// constructor and removed with its contents by Dispose.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "whereabouts-packs-" + Guid.NewGuid().ToString("N"));

    public PackTests() => Directory.CreateDirectory(_root);

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>
    /// Bad addresses these entries by position: 0 is the manifest, 1 the level and 2 the street.
    /// Keep that order. A mode of 0 means that no Unix attributes are written.
    /// </summary>
    private static (string Path, string Text, int UnixMode)[] Good() =>
        [("manifest.json", Manifest, 0), ("Levels/cairo-1.json", Level, 0), ("Streets/nile-street.json", Street, 0)];

    private string Zip(IEnumerable<(string Path, string Text, int UnixMode)> entries)
    {
        var file = Path.Combine(_root, "bad.zip");
        // Opening in Create mode fails if the file exists, and one test calls Zip twice. Delete
        // does nothing when the file is absent.
        File.Delete(file);
        using var zip = ZipFile.Open(file, ZipArchiveMode.Create);
        foreach (var (path, text, mode) in entries)
        {
            var entry = zip.CreateEntry(path);
            // Zip keeps the Unix mode in the upper 16 bits of the external attributes. For the
            // link case 0xA1FF becomes 0xA1FF0000, a symbolic link with permissions 777.
            if (mode != 0) entry.ExternalAttributes = mode << 16;
            using var stream = entry.Open();
            stream.Write(System.Text.Encoding.UTF8.GetBytes(text));
        }
        // The archive's directory is written when zip is disposed, which happens on the way out,
        // so the caller receives the path of a finished file.
        return file;
    }

    /// <summary>
    /// Messages are compared by their start. Several stop early where the rest is wording or parser
    /// detail that the test leaves open.
    /// </summary>
    public static TheoryData<string, string> BadPacks => new()
    {
        { "dotdot", "Pack bad.zip: entry \"../evil.json\": leaves the pack's folder" },
        { "absolute", "Pack bad.zip: entry \"/etc/evil.json\": is an absolute path" },
        { "backslash", "Pack bad.zip: entry \"Levels\\evil.json\": uses '\\'" },
        { "link", "Pack bad.zip: entry \"Streets/link.json\": is a link or a special file" },
        { "unknown kind", "Pack bad.zip: entry \"Levels/run.exe\": is not a kind of file a pack holds" },
        { "too many", "Pack bad.zip: has 1001 entries; a pack holds at most 1000." },
        { "huge entry", "Pack bad.zip: entry \"Streets/huge.json\": is 1048577 bytes; an entry is at most 1048576 bytes." },
        { "bomb", "Pack bad.zip: entry \"Streets/bomb.json\": is compressed more than 100 to 1." },
        { "twice", "Pack bad.zip: entry \"levels/cairo-1.json\": is not a kind of file" },
        { "no manifest", "Pack bad.zip: has no manifest.json." },
        { "new version", "Pack bad.zip: entry \"manifest.json\": formatVersion is 2; this game reads version 1." },
        { "bad id", "Pack bad.zip: entry \"manifest.json\": id \"../x\" must be 1 to 40 lower-case letters" },
        { "missing level", "Pack bad.zip: entry \"manifest.json\": levels names \"cairo-2\", but the pack has no Levels/cairo-2.json." },
        { "missing street", "Pack bad.zip: entry \"Levels/cairo-1.json\": field Street names \"nile-street\", but the pack has no Streets/nile-street.json." },
        { "broken level", "Pack bad.zip: entry \"Levels/cairo-1.json\": cairo-1.json cannot be read" },
        { "broken street", "Pack bad.zip: entry \"Streets/nile-street.json\":" },
        { "not a zip", "Pack bad.zip: is not a zip file." },
    };

    /// <summary>
    /// Returns the path of a pack with one defect. A kind without a case would yield the valid
    /// pack, and the test would then fail because nothing is thrown.
    /// </summary>
    private string Bad(string kind)
    {
        var good = Good().ToList();
        switch (kind)
        {
            case "dotdot": good.Add(("../evil.json", "{}", 0)); break;
            case "absolute": good.Add(("/etc/evil.json", "{}", 0)); break;
            case "backslash": good.Add(("Levels\\evil.json", "{}", 0)); break;
            case "link": good.Add(("Streets/link.json", "/etc/passwd", 0xA1FF)); break;
            case "unknown kind": good.Add(("Levels/run.exe", "MZ", 0)); break;
            // The three good entries plus 998 make 1001, one over the limit in the message.
            case "too many": good.AddRange(Enumerable.Range(0, 998).Select(i => ($"Streets/s{i}.json", "{}", 0))); break;
            // One byte over 1048576. A run of one letter also compresses far beyond 100 to 1, so
            // the expected message requires the size to be reported ahead of the ratio.
            case "huge entry": good.Add(("Streets/huge.json", new string('x', 1024 * 1024 + 1), 0)); break;
            // 900000 bytes stays under the entry size limit, which leaves the compression ratio as
            // the reason for refusal.
            case "bomb": good.Add(("Streets/bomb.json", new string(' ', 900_000), 0)); break;
            // Differs from the good level entry in the case of its folder alone; the expected
            // refusal is about the kind of file, not about a duplicate.
            case "twice": good.Add(("levels/cairo-1.json", Level, 0)); break;
            case "no manifest": good.RemoveAt(0); break;
            case "new version": good[0] = ("manifest.json", Manifest.Replace("\"formatVersion\": 1", "\"formatVersion\": 2"), 0); break;
            // The quotes in the pattern limit the change to the id: "Cairo" differs in case and
            // "cairo-1" has no quote after "cairo".
            case "bad id": good[0] = ("manifest.json", Manifest.Replace("\"cairo\"", "\"../x\""), 0); break;
            case "missing level": good[0] = ("manifest.json", Manifest.Replace("[\"cairo-1\"]", "[\"cairo-1\", \"cairo-2\"]"), 0); break;
            case "missing street": good.RemoveAt(2); break;
            case "broken level": good[1] = ("Levels/cairo-1.json", "{ \"Country\": ", 0); break;
            case "broken street": good[2] = ("Streets/nile-street.json", "{ \"Road\": { \"Lanes\": -3 } }", 0); break;
            case "not a zip":
                var file = Path.Combine(_root, "bad.zip");
                File.WriteAllText(file, "not a zip");
                return file;
        }
        return Zip(good);
    }

    [Theory]
    [MemberData(nameof(BadPacks))]
    public void A_bad_pack_is_refused_with_its_entry_named_and_nothing_written(string kind, string message)
    {
        var data = Path.Combine(_root, "data");
        var ex = Assert.Throws<InvalidDataException>(() => PackImporter.Import(Bad(kind), data));
        Assert.StartsWith(message, ex.Message, StringComparison.Ordinal);
        Assert.False(Directory.Exists(Path.Combine(data, PackImporter.PacksFolder, "cairo")));
    }

    /// <summary>
    /// Both imports use the same data folder and the same id, so the second must fail although the
    /// pack itself is valid.
    /// </summary>
    [Fact]
    public void A_pack_never_replaces_another_with_its_id()
    {
        var data = Path.Combine(_root, "data");
        PackImporter.Import(Zip(Good()), data);
        var ex = Assert.Throws<InvalidDataException>(() => PackImporter.Import(Zip(Good()), data));
        Assert.Contains("a pack with id \"cairo\" is already imported", ex.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The folder has no manifest, so the exporter has to make one; the id "my-cairo" comes from
    /// the folder name "My Cairo".
    /// </summary>
    [Fact]
    public void An_exported_folder_imports_into_a_fresh_data_folder_and_its_first_level_plays()
    {
        var folder = Path.Combine(_root, "My Cairo");
        Directory.CreateDirectory(Path.Combine(folder, "Levels"));
        Directory.CreateDirectory(Path.Combine(folder, "Streets"));
        File.WriteAllText(Path.Combine(folder, "Levels", "cairo-1.json"), Level);
        File.WriteAllText(Path.Combine(folder, "Streets", "nile-street.json"), Street);
        var pack = Path.Combine(_root, "cairo.zip");

        var manifest = PackExporter.Export(folder, pack);
        var unpacked = PackImporter.Import(pack, Path.Combine(_root, "fresh"));

        Assert.Equal("my-cairo", manifest.id);
        Assert.Equal(Path.Combine(_root, "fresh", "packs", "my-cairo"), unpacked);
        var read = LevelSetReader.Read([Path.Combine(unpacked, "Levels", "cairo-1.json")]);
        Assert.Empty(read.Problems);
        var street = StreetFile.Load(Path.Combine(unpacked, "Streets", "nile-street.json"));
        var shipped = GameSession.Shipped.Value;
        // The dependency container is static, so it is reset before a new host is created.
        Template.Scripts.DI.MonoDI.ResetForTests();
        using var host = new HeadlessHost(deltaTime: 1f / 60f);
        LevelLayout? layout = null;
        host.Load("pack", _ => layout = LevelBuilder.Build(read.Levels[0].Level, shipped.LevelConfigs, shipped.LightConfigs, street));
        // Half a second at 60 frames per second, enough to show that the imported level runs as
        // well as builds.
        for (var i = 0; i < 30; i++) host.Step();
        Assert.Equal("France", layout!.LevelData.Country);
    }
}
