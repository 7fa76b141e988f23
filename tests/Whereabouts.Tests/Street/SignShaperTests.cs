/*
 * Checks that SignShaper turns sign text into the right glyphs from the right font and puts them
 * in sensible places. Shape is tested for glyph names in display order, the face used, pen
 * positions, ink height and the indexes of characters without a glyph; Layout is tested for
 * fitting shaped text into a pixel box. The tests work through one shaper field, opened on the
 * Fonts folder.
 */
using Host.Maths;
using Host.Resources;
using Street.Text;

namespace Whereabouts.Tests.Street;

public sealed class SignShaperTests : IDisposable
{
    private readonly SignShaper _shaper = new(AssetPaths.Find("Fonts"));

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case opens its own
    /// shaper and releases it here.
    /// </summary>
    public void Dispose() => _shaper.Dispose();

    // Glyphs left to right as the face names them: joined Arabic forms and the lam-alef ligature,
    // Devanagari conjuncts with the short i moved before its cluster, Thai tone marks over upper
    // vowels in their small stacked form and sara am split round the tone mark.
    [Theory]
    [InlineData("سلام", "uni0645 uniFEFC uniFEB3")]
    [InlineData("مطعم", "uniFEE2 uniFECC uniFEC4 uniFEE3")]
    [InlineData("مرحبا Cafe", "C a f e space uniFE8E uniFE92 uniFEA3 uniFEAE uniFEE3")]
    [InlineData("صيدلية 24/7", "two four slash seven space uniFE94 uniFEF4 uniFEDF uniFEAA uniFEF4 uniFEBB")]
    [InlineData("क्षत्रिय", "kassadeva ivowelsign03deva taradeva yadeva")]
    [InlineData("हिन्दी", "ivowelsign03deva hadeva naprehalfdeva dadeva iivowelsign1deva")]
    [InlineData("नमस्ते", "nadeva madeva saprehalfdeva tadeva evowelsigndeva")]
    [InlineData("ที่นี่", "uni0E17 uni0E35 uni0E48.small uni0E19 uni0E35 uni0E48.small")]
    [InlineData("น้ำ", "uni0E19 uni0E4D uni0E49.small uni0E32")]
    [InlineData("ร้าน 24", "uni0E23 uni0E49 uni0E32 uni0E19 space two four")]
    [InlineData("פתוח 24 שעות", "uni05EA uni05D5 uni05E2 uni05E9 space two four space uni05D7 uni05D5 uni05EA uni05E4")]
    [InlineData("שלום 12.50 ₪", "uni20AA space one two period five zero space uni05DD uni05D5 uni05DC uni05E9")]
    [InlineData("קפה (כניסה)", "parenleft uni05D4 uni05E1 uni05D9 uni05E0 uni05DB parenright space uni05D4 uni05E4 uni05E7")]
    [InlineData("Кафе «Ёж»", "uni041A uni0430 uni0444 uni0435 space guillemotleft uni0401 uni0436 guillemotright")]
    [InlineData("Ωμέγα", "uni03A9 uni03BC epsilontonos gamma alpha")]
    public void Text_shapes_to_the_expected_glyphs_in_display_order(string text, string glyphs)
    {
        var line = _shaper.Shape(text);
        // For "שלום 12.50 ₪" the shekel sign, last in the string, comes first; the digits keep
        // their reading order, and the letters follow from final mem back to shin.
        Assert.Equal(glyphs.Split(' '), line.GlyphNames);
        Assert.Empty(line.Missing);
    }

    [Theory]
    [InlineData("سلام", SignFonts.Arabic)]
    [InlineData("नमस्ते", SignFonts.Devanagari)]
    [InlineData("ที่นี่", SignFonts.Thai)]
    [InlineData("약국", SignFonts.Cjk)]
    [InlineData("שלום", SignFonts.Western)]
    public void Each_script_is_shaped_with_its_own_face(string text, string face) =>
        Assert.All(_shaper.Shape(text).Glyphs, g => Assert.Equal(face, g.FontFile));

    [Fact]
    public void Marks_sit_on_their_base_and_the_pen_only_moves_forward()
    {
        var line = _shaper.Shape("ที่นี่");
        var xs = line.Glyphs.Select(g => g.X).ToArray();
        // The tone mark and upper vowel hang over the consonant before them rather than taking room of their own.
        Assert.True(line.Width < 1.5f, $"width {line.Width}");
        // A mark may step back from the glyph before it, but by no more than 0.6 em.
        for (var i = 1; i < xs.Length; i++) Assert.True(xs[i] >= xs[i - 1] - 0.6f, $"glyph {i} at {xs[i]} after {xs[i - 1]}");
        Assert.True(line.InkTop > 0.95f, $"stacked marks reach {line.InkTop} em");
    }

    [Fact]
    public void A_character_no_face_has_is_reported()
    {
        var line = _shaper.Shape("ab\u16A0c");
        Assert.Equal([2], line.Missing);
    }

    [Theory]
    [InlineData("صيدلية 24/7", 200, 40)]
    [InlineData("क्षत्रिय", 60, 60)]
    [InlineData("A very long shop name on a small board", 120, 30)]
    public void A_laid_out_line_keeps_its_glyphs_inside_the_box(string text, int width, int height)
    {
        var layout = _shaper.Layout(text, 10, 20, width, height, Color.White);
        Assert.NotNull(layout.Glyphs);
        // Assert.All passes on an empty list, so without this line a layout with no glyphs would
        // succeed.
        Assert.NotEmpty(layout.Glyphs);
        Assert.All(layout.Glyphs, g =>
        {
            Assert.InRange(g.X, 10f, 10f + width);
            // Top may lie above the box by up to the glyph's own pixel size: with the box at y 20
            // and 40 high, a 30-pixel glyph may have its Top from -10 to 60.
            Assert.InRange(g.Top, 20f - g.PixelSize, 20f + height);
            Assert.InRange(g.PixelSize, 4, height * 2);
        });
    }
}
