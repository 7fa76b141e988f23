/*
 * Checks that the shipped fonts can draw the shipped texts: street signs in the faces SignFonts
 * and SignShaper choose, and level clues in the interface faces. These tests collect every gap in
 * a list and assert at the end that it is empty, so one run names them all. LoadFace reads a
 * font's character map, and the tests that go through many texts keep the maps by file name to
 * read each font once. The rest pin down which face a script gets and what its map holds.
 */
using System.Text;
using Host.Fonts;
using Host.Resources;
using Street.Data;
using Street.Text;

namespace Whereabouts.Tests.Street;

public sealed class SignGlyphCoverageTests
{
    [Fact]
    public void Every_sign_character_has_a_glyph_in_the_face_chosen_for_it()
    {
        var faces = new Dictionary<string, FontCharacterMap>();
        var missing = new List<string>();
        using var shaper = new SignShaper(AssetPaths.Find("Fonts"));
        foreach (var path in ShippedStreets.Paths())
        {
            var street = StreetFile.Load(path);
            for (var i = 0; i < street.Signs.Count; i++)
            {
                // Vertical signs draw whole in one face; lines take a face per script run.
                var chosen = street.Signs[i].Vertical
                    ? street.Signs[i].Text.EnumerateRunes().Select(r => (r.Value, SignFonts.For(street.Signs[i].Text))).ToList()
                    : shaper.FacesFor(street.Signs[i].Text);
                foreach (var (cp, face) in chosen)
                {
                    // A face is read the first time a sign needs it and then kept for all later
                    // streets.
                    if (!faces.TryGetValue(face, out var map)) faces[face] = map = LoadFace(face);
                    if (!map.Contains(cp)) missing.Add($"{Path.GetFileName(path)} Signs[{i}] U+{cp:X4} '{char.ConvertFromUtf32(cp)}' not in {face}");
                }
            }
        }
        Assert.Empty(missing);
    }

    [Fact]
    public void Every_sign_shapes_without_a_missing_glyph()
    {
        using var shaper = new SignShaper(AssetPaths.Find("Fonts"));
        var missing = new List<string>();
        foreach (var path in ShippedStreets.Paths())
        {
            var street = StreetFile.Load(path);
            // Asks the shaper itself instead of the character map, and includes vertical signs.
            // Missing gives positions in the text, which the message reports beside the sign.
            for (var i = 0; i < street.Signs.Count; i++)
                foreach (var at in shaper.Shape(street.Signs[i].Text).Missing)
                    missing.Add($"{Path.GetFileName(path)} Signs[{i}] character {at} of \"{street.Signs[i].Text}\"");
        }
        Assert.Empty(missing);
    }

    [Fact]
    public void Every_clue_character_is_in_the_interface_faces()
    {
        var fonts = AssetPaths.Find("Fonts");
        var missing = new List<string>();
        var scripts = new Dictionary<string, FontCharacterMap>();
        FontCharacterMap Script(string file) => scripts.TryGetValue(file, out var map) ? map : scripts[file] = LoadFace(file);
        // Each weight is checked by itself, since a character may be in one file and lacking in
        // the other.
        foreach (var face in new[] { "NotoSans-Regular.ttf", "NotoSans-Bold.ttf" })
        {
            var main = LoadFace(face);
            // What the interface can draw is the main face's characters plus those the CJK face
            // adds as a fallback for this main face.
            var covered = InterfaceCharacters.FromMain(main)
                .Concat(InterfaceCharacters.FromFallback(main, LoadFace(SignFonts.Cjk))).ToHashSet();
            // Ordinal order keeps the report the same on every machine. A level without clues
            // makes GetProperty throw instead of being passed over.
            foreach (var path in Directory.GetFiles(AssetPaths.Find("Levels"), "*.json").Order(StringComparer.Ordinal))
            {
                using var json = System.Text.Json.JsonDocument.Parse(File.ReadAllText(path));
                var clues = json.RootElement.GetProperty("clues");
                for (var i = 0; i < clues.GetArrayLength(); i++)
                    foreach (var rune in clues[i].GetString()!.EnumerateRunes())
                    {
                        // Arabic, Devanagari and Thai are shaped in their sign faces, which the interface draws too.
                        var has = SignFonts.ScriptFace(rune.Value) is { } script && script != SignFonts.Cjk
                            ? Script(script).Contains(rune.Value)
                            : covered.Contains(rune.Value);
                        if (!has) missing.Add($"{face}: {Path.GetFileName(path)} clues[{i}] U+{rune.Value:X4} '{rune}'");
                    }
            }
        }
        Assert.Empty(missing);
    }

    private static FontCharacterMap LoadFace(string face)
    {
        // The path also goes to the reader, which names it in the error for an unusable file.
        var path = Path.Combine(AssetPaths.Find("Fonts"), face);
        return FontCharacterMap.Read(File.ReadAllBytes(path), path);
    }

    [Theory]
    [InlineData(SignFonts.Western, "AzÄŁΩωЖжё שא₪0")]
    [InlineData(SignFonts.Cjk, "Az09")]
    [InlineData(SignFonts.Arabic, "ابتثجحخ ٠١٢ 0")]
    [InlineData(SignFonts.Devanagari, "कखगघ ािीु् ० 0")]
    [InlineData(SignFonts.Thai, "กขฃค ่้๊๋ ๐ ")]
    public void The_faces_cover_their_scripts(string face, string sample)
    {
        var map = LoadFace(face);
        foreach (var rune in sample.EnumerateRunes()) Assert.True(map.Contains(rune.Value), $"{face} lacks U+{rune.Value:X4}");
        // An unmapped codepoint shows that Contains can answer no, without which the checks above
        // would prove nothing.
        Assert.False(map.Contains(0xE000));
        // Every glyph is reachable by a private-use codepoint, which the renderer draws shaped glyphs by.
        Assert.True(map.Contains(Host.Rendering.TextureGlyph.PrivateCodepointBase + 1));
    }

    /// <summary>
    /// Spaces and digits do not sway the choice: "약국 24" takes the CJK face although the Western
    /// one has the digits. Cyrillic and Hebrew share the Western face.
    /// </summary>
    [Theory]
    [InlineData("Hello", SignFonts.Western)]
    [InlineData("АПТЕКА", SignFonts.Western)]
    [InlineData("בית מרקחת 24", SignFonts.Western)]
    [InlineData("ラーメン", SignFonts.Cjk)]
    [InlineData("약국 24", SignFonts.Cjk)]
    [InlineData("居酒屋", SignFonts.Cjk)]
    [InlineData("مطعم 24", SignFonts.Arabic)]
    [InlineData("नमस्ते", SignFonts.Devanagari)]
    [InlineData("ร้าน", SignFonts.Thai)]
    public void A_sign_takes_the_face_for_its_script(string text, string face) => Assert.Equal(face, SignFonts.For(text));

    [Fact]
    public void A_file_without_a_character_map_is_refused()
    {
        var ex = Assert.Throws<InvalidDataException>(() => FontCharacterMap.Read(Encoding.ASCII.GetBytes("not a font at all"), "junk.ttf"));
        Assert.Contains("junk.ttf", ex.Message);
    }
}
