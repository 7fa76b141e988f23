using System.Text;
using _Project.Scripts.Street.Data;
using _Project.Scripts.Street.Text;
using Host.Resources;

namespace Whereabouts.Tests.Street;

public sealed class SignGlyphCoverageTests
{
    [Fact]
    public void Every_sign_character_has_a_glyph_in_the_face_chosen_for_it()
    {
        var faces = new Dictionary<string, FontCharacterMap>();
        var missing = new List<string>();
        foreach (var path in ShippedStreets.Paths())
        {
            var street = StreetFile.Load(path);
            for (var i = 0; i < street.Signs.Count; i++)
            {
                var text = BidiReorder.ToVisual(street.Signs[i].Text);
                var face = SignFonts.For(text);
                if (!faces.TryGetValue(face, out var map)) faces[face] = map = LoadFace(face);
                foreach (var rune in text.EnumerateRunes())
                    if (!map.Contains(rune.Value)) missing.Add($"{Path.GetFileName(path)} Signs[{i}] U+{rune.Value:X4} '{rune}' not in {face}");
            }
        }
        Assert.Empty(missing);
    }

    private static FontCharacterMap LoadFace(string face)
    {
        var path = Path.Combine(AssetPaths.Find("Fonts"), face);
        return FontCharacterMap.Read(File.ReadAllBytes(path), path);
    }

    [Theory]
    [InlineData("NotoSansSigns-Bold.ttf", "AzÄŁΩωЖжё שא₪0")]
    [InlineData("NotoSansCJKSigns-Bold.otf", "Az09")]
    public void The_faces_cover_their_scripts(string face, string sample)
    {
        var map = LoadFace(face);
        foreach (var rune in sample.EnumerateRunes()) Assert.True(map.Contains(rune.Value), $"{face} lacks U+{rune.Value:X4}");
        Assert.False(map.Contains(0xE000));
    }

    [Theory]
    [InlineData("Hello", SignFonts.Western)]
    [InlineData("АПТЕКА", SignFonts.Western)]
    [InlineData("בית מרקחת 24", SignFonts.Western)]
    [InlineData("ラーメン", SignFonts.Cjk)]
    [InlineData("약국 24", SignFonts.Cjk)]
    [InlineData("居酒屋", SignFonts.Cjk)]
    public void A_sign_takes_the_face_for_its_script(string text, string face) => Assert.Equal(face, SignFonts.For(text));

    [Fact]
    public void A_file_without_a_character_map_is_refused()
    {
        var ex = Assert.Throws<InvalidDataException>(() => FontCharacterMap.Read(Encoding.ASCII.GetBytes("not a font at all"), "junk.ttf"));
        Assert.Contains("junk.ttf", ex.Message);
    }
}
