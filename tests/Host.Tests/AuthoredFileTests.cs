/*
 * Checks two guards on the files in the assets folder. The font and sound checks return null for a
 * whole file or a text that names the damage, and the resource store refuses a link whose target
 * lies outside its folder. The first theory cuts real assets in memory, so the files on disk stay
 * as they are; the second builds throwaway folders and reaches the text and the binary loader
 * through one delegate.
 */
using Host.Fonts;
using Host.Resources;
using Host.Tests.Support;

namespace Host.Tests;

public class AuthoredFileTests
{
    [Theory]
    [InlineData("font", "Fonts/NotoSans-Regular.ttf", -1, null)]
    [InlineData("font", "Fonts/NotoSans-Regular.ttf", 30000, "cut short")]
    [InlineData("font", "Fonts/NotoSans-Regular.ttf", 8, "too short to be a font")]
    [InlineData("font", "Fonts/LICENSE-NotoSans.txt", -1, "does not start like a TrueType or OpenType font")]
    [InlineData("sound", "Sounds/click.wav", -1, null)]
    [InlineData("sound", "Sounds/click.wav", 100, "cut short")]
    [InlineData("sound", "Sounds/click.wav", 10, "not a RIFF WAVE file")]
    [InlineData("sound", "Sounds/click.wav", 36, "no data chunk")]
    [InlineData("sound", "Fonts/LICENSE-NotoSans.txt", -1, "not a RIFF WAVE file")]
    public void A_font_or_sound_file_is_whole_or_named_damaged_before_native_code_meets_it(string kind, string file, int kept, string? problem)
    {
        var bytes = File.ReadAllBytes(Path.Combine(AssetPaths.Assets, file));
        // A negative kept takes the whole file. With 36 the sound ends before a data chunk is
        // found, while with 100 the chunk is found but is not all there.
        if (kept >= 0) bytes = bytes[..kept];
        var found = kind == "sound"
            ? Host.Audio.WaveFileCheck.Problem(bytes, bytes.Length)
            : FontFileCheck.Problem(bytes);
        if (problem == null) Assert.Null(found);
        else Assert.Contains(problem, found, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("inside", true, false)]
    [InlineData("outside", false, false)]
    [InlineData("inside", true, true)]
    [InlineData("outside", false, true)]
    public void An_authored_file_that_links_outside_the_assets_folder_is_refused(string target, bool read, bool binary)
    {
        using var assets = new TempFolder();
        using var elsewhere = new TempFolder();
        File.WriteAllText(assets.File("real.json"), "inside");
        File.WriteAllText(elsewhere.File("real.json"), "outside");
        // The link itself sits in the assets folder in each case and only its target differs, so a
        // check of the name "linked.json" alone could not tell the cases apart.
        File.CreateSymbolicLink(assets.File("linked.json"), (target == "inside" ? assets : elsewhere).File("real.json"));
        var store = new ResourceStore(null, assets.Path);
        // A binary asset (the flag sheet's image) is held to the same folder as a text one.
        Func<string?> load = binary
            ? () => store.LoadBinaryAsset("linked.json", (bytes, _) => System.Text.Encoding.UTF8.GetString(bytes))
            : () => store.LoadAsset("linked.json", (text, _) => text);
        if (read) Assert.Equal("inside", load());
        else Assert.Contains("outside the assets folder", Assert.Throws<IOException>(() => load()).Message, StringComparison.Ordinal);
    }
}
