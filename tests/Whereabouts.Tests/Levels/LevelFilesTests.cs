/*
 * Loads a whole level set from a small assets folder in the temp directory. The constructor copies
 * in both configs, one level and the street it names, which together load without error. Each
 * failing case then deletes or writes one file and expects LevelFiles.Load to throw with that file
 * named, and Dispose removes the folder.
 */
using Host.Resources;
using Whereabouts.Game.Levels;

namespace Whereabouts.Tests.Levels;

/// <summary>The level set read from an assets folder: one shipped level and street, with one piece broken per case.</summary>
public sealed class LevelFilesTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so every case gets a folder of its own and can
    /// spoil it freely.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "whereabouts-levelfiles-" + Guid.NewGuid().ToString("N"));

    public LevelFilesTests()
    {
        var shipped = AssetPaths.Assets;
        foreach (var folder in new[] { "Config", "Levels", "Streets" }) Directory.CreateDirectory(Path.Combine(_root, folder));
        foreach (var config in new[] { "LevelConfigs.json", "LightConfigs.json" })
            File.Copy(Path.Combine(shipped, "Config", config), Path.Combine(_root, "Config", config));
        File.Copy(Path.Combine(shipped, "Levels", "level-001.json"), Path.Combine(_root, "Levels", "level-001.json"));
        // The street's name is read from the copied level, so the right file follows if the level
        // changes its street.
        var street = LevelJson.Parse<LevelFile>(File.ReadAllText(Path.Combine(_root, "Levels", "level-001.json")), "level-001.json").Street;
        File.Copy(Path.Combine(shipped, "Streets", street + ".json"), Path.Combine(_root, "Streets", street + ".json"));
    }

    /// <summary>
    /// The last row's path leads to a file that does exist in the folder; it is refused for its
    /// form, not because it is missing.
    /// </summary>
    [Theory]
    [InlineData("Config/LevelConfigs.json", null, "LevelConfigs.json is missing")]
    [InlineData("Config/LightConfigs.json", "{ \"nope\": 1 }", "LightConfigs.json cannot be read")]
    [InlineData("Levels/level-002.json", "{ \"Country\": ", "level-002.json cannot be read")]
    [InlineData("Levels/level-002.json", "{ \"Country\": \"Peru\", \"Street\": \"no-such-street\" }", "level-002.json: field Street: Street \"no-such-street\" has no file")]
    [InlineData("Levels/level-002.json", "{ \"Country\": \"Peru\", \"Street\": \"../Config/LevelConfigs\" }", "level-002.json: field Street: Street \"../Config/LevelConfigs\" is not a plain street file name")]
    public void A_missing_or_broken_file_stops_the_load_and_is_named(string path, string? content, string message)
    {
        var file = Path.Combine(_root, path);
        if (content == null) File.Delete(file);
        else File.WriteAllText(file, content);

        var ex = Assert.Throws<InvalidDataException>(() => LevelFiles.Load(_root));
        Assert.Contains(message, ex.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_store_that_read_the_set_keeps_each_file_for_the_level_scenes()
    {
        var store = new ResourceStore(null, _root);
        var files = LevelFiles.Load(store);

        var (name, level) = Assert.Single(files.Levels);
        Assert.Equal("level-001", name);
        // The loader passed here throws, so the call succeeds only if the store still holds the
        // level from the load above, and as the same object.
        Assert.Same(level, store.LoadAsset<LevelFile>("Levels/level-001.json", (_, _) => throw new InvalidOperationException("read twice")));
        Assert.Same(StreetLibrary.Get(level.Street, store), StreetLibrary.Get(level.Street, store));
        Assert.Single(files.SceneBuilders());
    }

    public void Dispose()
    {
        // An I/O error during cleanup is ignored, so a leftover folder does not fail the test.
        try { Directory.Delete(_root, recursive: true); }
        catch (IOException) { }
    }
}
