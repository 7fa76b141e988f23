using Host.Raylib.Ui;
using Host.Resources;

namespace Host.Raylib.Tests.Ui;

public sealed class InterfaceShaperTests
{
    [Theory]
    [InlineData("Play", false)]
    [InlineData("Кафе «Берёзка»", false)]
    [InlineData("약국 Φ 12", false)]
    [InlineData("שלום", false)]
    [InlineData("koshary shop \"كشري\"", true)]
    [InlineData("a medical store \"मेडिकल स्टोर\"", true)]
    [InlineData("ร้านขายยา", true)]
    [InlineData("٢٤", true)]
    public void Only_lines_in_scripts_the_interface_font_lacks_are_shaped(string text, bool shaped) =>
        Assert.Equal(shaped, InterfaceShaper.NeedsShaping(text));

    // line, expected pieces left to right: a run of the interface font as "=text", a glyph as the character index it came from; digits and spaces between letters of one script stay in its face
    [Theory]
    [InlineData("كشري", new[] { "3", "2", "1", "0" })]
    [InlineData("shop \"كشري\"", new[] { "=shop \"", "9", "8", "7", "6", "=\"" })]
    [InlineData("ยา 24", new[] { "0", "1", "= 24" })]
    [InlineData("ยา 24 ยา", new[] { "0", "1", "2", "=24", "5", "6", "7" })]
    public void Pieces_come_in_display_order(string line, string[] expected)
    {
        using var shaper = new InterfaceShaper(AssetPaths.Find("Fonts"));
        var pieces = shaper.Shape(line);
        Assert.Equal(expected, pieces.Select(p => p.Utf8 is { } b ? "=" + System.Text.Encoding.UTF8.GetString(b, 0, b.Length - 1) : p.Cluster.ToString()));
        Assert.All(pieces.Where(p => p.Utf8 is null), p => Assert.True(p.Codepoint > InterfaceShaper.GlyphCodeBase, "a glyph the face lacks"));
    }

    [Fact]
    public void Arabic_letters_take_their_joined_forms_and_Thai_marks_stack_over_their_letter()
    {
        using var shaper = new InterfaceShaper(AssetPaths.Find("Fonts"));
        var arabic = shaper.Shape("كشري");
        var isolated = "كشري".Select(c => shaper.Shape(c.ToString())[0].Codepoint).Reverse().ToArray();
        // kaf initial, sheen medial, reh final; reh joins nothing after it, so yeh stays alone
        Assert.Equal([true, false, false, false], arabic.Select((p, i) => p.Codepoint == isolated[i]));

        var thai = shaper.Shape("ร้าน"); // ro rua, mai tho, sara aa, no nu
        Assert.Equal(4, thai.Count);
        Assert.Equal([0, 0, 2, 3], thai.Select(p => p.Cluster)); // the tone mark goes with its letter
        Assert.Equal(0f, thai[1].Advance);
        var alone = shaper.Shape("\u0E49")[0];
        Assert.NotEqual((alone.X, alone.Y), (thai[1].X, thai[1].Y)); // the face's mark attachment moved it onto the letter
        Assert.All(thai, p => Assert.Null(p.Utf8));
    }

    [Fact]
    public void Shaping_gives_the_same_glyphs_after_the_collector_has_freed_and_reused_memory()
    {
        using var shaper = new InterfaceShaper(AssetPaths.Find("Fonts"));
        string[] lines = ["Pharmacie \"صيدلية\", Café \"مقهى\"", "मेडिकल स्टोर", "ร้านขายยา"];
        string Glyphs(string line) => string.Join(",", shaper.Shape(line).Select(p => p.Codepoint));
        var before = lines.Select(Glyphs).ToArray();
        // The faces' bytes are large objects: a full collection frees any the shaper fails to keep, and new arrays take their place.
        var filler = new List<byte[]>();
        for (var round = 0; round < 4; round++)
        {
            GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
            for (var i = 0; i < 64; i++)
            {
                var block = new byte[300_000];
                Array.Fill(block, (byte)0xA5);
                filler.Add(block);
            }
        }
        Assert.Equal(before, lines.Select(Glyphs).ToArray());
        GC.KeepAlive(filler);
    }
}
