using Host.Fonts;
using Host.Resources;
using Host.Tests.Support;

namespace Host.Tests;

public class AuthoredFileTests
{
    [Theory]
    [InlineData("whole", null)]
    [InlineData("first 30000 bytes", "cut short")]
    [InlineData("first 8 bytes", "too short to be a font")]
    [InlineData("text", "does not start like a TrueType or OpenType font")]
    public void A_font_file_is_whole_or_named_damaged_before_the_rasteriser_meets_it(string kind, string? problem)
    {
        var font = File.ReadAllBytes(Path.Combine(AssetPaths.Find("Fonts"), "NotoSans-Regular.ttf"));
        byte[] bytes = kind switch
        {
            "whole" => font,
            "first 30000 bytes" => font[..30000],
            "first 8 bytes" => font[..8],
            _ => "Not a font at all, only some words."u8.ToArray(),
        };
        var found = FontFileCheck.Problem(bytes);
        if (problem == null) Assert.Null(found);
        else Assert.Contains(problem, found, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("inside", true)]
    [InlineData("outside", false)]
    public void An_authored_file_that_links_outside_the_assets_folder_is_refused(string target, bool read)
    {
        using var assets = new TempFolder();
        using var elsewhere = new TempFolder();
        File.WriteAllText(assets.File("real.json"), "inside");
        File.WriteAllText(elsewhere.File("real.json"), "outside");
        File.CreateSymbolicLink(assets.File("linked.json"), (target == "inside" ? assets : elsewhere).File("real.json"));
        var store = new ResourceStore(null, assets.Path);
        if (read) Assert.Equal("inside", store.LoadAsset("linked.json", (text, _) => text));
        else Assert.Contains("outside the assets folder", Assert.Throws<IOException>(() => store.LoadAsset("linked.json", (text, _) => text)).Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("whole", null)]
    [InlineData("cut in its data", "cut short")]
    [InlineData("cut in its header", "not a RIFF WAVE file")]
    [InlineData("no data chunk", "no data chunk")]
    public void A_sound_file_is_whole_or_named_damaged_before_the_decoder_meets_it(string kind, string? problem)
    {
        var wave = File.ReadAllBytes(Path.Combine(AssetPaths.Find("Sounds"), "click.wav"));
        var (bytes, length) = kind switch
        {
            "whole" => (wave, wave.Length),
            "cut in its data" => (wave[..100], 100),
            "cut in its header" => (wave[..10], 10),
            _ => (wave[..36], 36),
        };
        var found = Host.Audio.WaveFileCheck.Problem(bytes, length);
        if (problem == null) Assert.Null(found);
        else Assert.Contains(problem, found, StringComparison.Ordinal);
    }
}
