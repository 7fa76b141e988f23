/*
 * Checks what ResourceStore keeps, what it reads afresh and which paths it refuses. Real files in
 * a temporary folder stand behind the store, and counters in the parse and factory callbacks show
 * whether a value was made again or came from the cache. Successful assets and models are kept,
 * failures are not, and text read through ReadTextOnce is fetched from its file on each call
 * unless text has been supplied in memory.
 */
using Host.Resources;
using Host.Tests.Support;

namespace Host.Tests;

public sealed class ResourceStoreTests
{
    [Theory]
    [InlineData("Levels/one.json", "1")]
    [InlineData("Levels/missing.json", null)]
    [InlineData("../outside.json", null)]
    [InlineData("Levels/../../outside.json", null)]
    public void An_asset_is_parsed_once_and_a_missing_or_outside_one_is_null(string path, string? expected)
    {
        using var folder = new TempFolder();
        // The asset root is a subfolder, so that outside.json really exists next to it. A null for
        // "../outside.json" therefore shows that the path was refused, not that the file was
        // missing.
        var assets = Directory.CreateDirectory(Path.Combine(folder.Path, "assets")).FullName;
        Directory.CreateDirectory(Path.Combine(assets, "Levels"));
        File.WriteAllText(Path.Combine(assets, "Levels", "one.json"), "1");
        File.WriteAllText(Path.Combine(folder.Path, "outside.json"), "outside");
        var store = new ResourceStore(null, assets);
        var parses = 0;
        string Parse(string text, string file)
        {
            parses++;
            return $"{text}";
        }

        Assert.Equal(expected, store.LoadAsset(path, Parse));
        // The second load must give the same answer without parsing. The count ends at 1 for a
        // found asset and at 0 for a null one, whose parser is never reached.
        Assert.Equal(expected, store.LoadAsset(path, Parse));
        Assert.Equal(expected == null ? 0 : 1, parses);
    }

    [Fact]
    public void A_failed_parse_or_model_is_not_kept_and_is_met_again()
    {
        using var folder = new TempFolder();
        File.WriteAllText(Path.Combine(folder.Path, "bad.json"), "{");
        var store = new ResourceStore(null, folder.Path);
        var calls = 0;
        string Fail(string text, string file)
        {
            calls++;
            throw new InvalidDataException($"{file} is broken");
        }

        for (var i = 0; i < 2; i++) Assert.Throws<InvalidDataException>(() => store.LoadAsset<string>("bad.json", Fail));
        for (var i = 0; i < 2; i++) Assert.Throws<InvalidDataException>(() => store.GetOrCreate<string>("model", () => Fail("", "model")));
        // Two asset loads and two model requests each reached the callback, so 2 + 2 calls show
        // that neither failure was cached.
        Assert.Equal(4, calls);
    }

    [Fact]
    public void A_model_is_made_once_per_key_and_type_until_a_text_is_replaced()
    {
        var store = new ResourceStore(null, "unused");
        var made = 0;
        // Returns a new array per call, so that reference comparison can tell a kept model from a
        // remade one.
        object Make() => new object[] { made++ };

        var first = store.GetOrCreate("Geodata/x", Make);
        Assert.Same(first, store.GetOrCreate("Geodata/x", Make));
        Assert.NotSame(first, store.GetOrCreate("Geodata/y", Make));
        // The same key asked for as a string is a separate entry, so the object made earlier is
        // neither returned nor cast.
        Assert.Equal("text", store.GetOrCreate("Geodata/x", () => "text"));
        // Supplying text under a key discards the models made from it. Make has then run for x,
        // for y and for x again, which gives the count of 3.
        store.AddText("Geodata/x", "new text");
        Assert.NotSame(first, store.GetOrCreate("Geodata/x", Make));
        Assert.Equal(3, made);
    }

    [Fact]
    public void A_text_read_once_comes_from_memory_first_and_is_not_kept_from_its_file()
    {
        using var folder = new TempFolder();
        File.WriteAllText(Path.Combine(folder.Path, "big.txt"), "first");
        var store = new ResourceStore(folder.Path);

        Assert.Equal("first", store.ReadTextOnce("big"));
        // The file is rewritten between reads; getting "second" shows that the first text was not
        // held.
        File.WriteAllText(Path.Combine(folder.Path, "big.txt"), "second");
        Assert.Equal("second", store.ReadTextOnce("big"));
        Assert.Null(store.ReadTextOnce("absent"));
        Assert.Null(store.ReadTextOnce("../outside"));
        // Supplied text takes priority over the file, which still holds "second".
        store.AddText("big", "supplied");
        Assert.Equal("supplied", store.ReadTextOnce("big"));
    }

    [Fact]
    public void Listed_assets_are_the_names_with_the_extension_in_ordinal_order()
    {
        using var folder = new TempFolder();
        var levels = Directory.CreateDirectory(Path.Combine(folder.Path, "Levels")).FullName;
        // The names are written out of order and in mixed case. Ordinal order puts "L" before "l",
        // so Level-001 comes first, and notes.txt is filtered out by its extension.
        foreach (var name in new[] { "level-010.json", "level-002.json", "Level-001.json", "notes.txt" })
            File.WriteAllText(Path.Combine(levels, name), "");

        var store = new ResourceStore(null, folder.Path);

        Assert.Equal(["Level-001", "level-002", "level-010"], store.ListAssets("Levels", ".json"));
        // A folder that doesn't exist and one outside the root both list as empty instead of
        // throwing.
        Assert.Empty(store.ListAssets("Streets", ".json"));
        Assert.Empty(store.ListAssets("..", ".json"));
    }
}
