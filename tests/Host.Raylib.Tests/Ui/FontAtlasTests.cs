/*
 * Reads font atlases back from the GPU and compares each glyph's rectangle with the glyph's own
 * image. Both tests run inside HiddenWindow.WithFonts, which supplies the GL context and the
 * fonts, and both leave the comparison to Misplaced. The script faces are also checked for visible
 * pixels, through HasInk, for the glyphs a sample line uses; the interface faces are checked for
 * rectangles only.
 */
using Host.Raylib.Ui;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Host.Raylib.Tests.Ui;

/// <summary>The Raylib fonts in a hidden window: every glyph with an image has its own place in its atlas, so none draws blank.</summary>
[Collection(HiddenWindow.Collection)]
public sealed unsafe class FontAtlasTests
{
    // face, a line whose glyphs include some of the face's highest ids
    public static TheoryData<int, string> Lines => new()
    {
        { 0, "Pharmacie \"صيدلية\", Café \"مقهى\"" },
        { 1, "मेडिकल स्टोर क्षत्रिय" },
        { 2, "ร้านขายยา ฎีกา" },
    };

    [SkippableTheory]
    [MemberData(nameof(Lines))]
    public void Every_inked_glyph_of_a_script_face_has_its_own_rectangle_in_the_atlas_at_every_size(int face, string line)
    {
        HiddenWindow.WithFonts(64, 64, fonts =>
        {
            // A line can mix faces, as the Latin and Arabic one does, so only the glyphs shaped
            // with this face are kept. An empty set would let the ink check pass without testing
            // anything.
            var used = fonts.Shaper.Shape(line).Where(p => p.Face == face).Select(p => p.Codepoint).ToHashSet();
            Assert.NotEmpty(used);
            foreach (var size in new[] { 16f, 32f, 64f })
            {
                var font = fonts.PickScript(face, size);
                // This copy lives in native memory that the garbage collector does not free, hence
                // the finally block.
                var atlas = RL.LoadImageFromTexture(font.Texture);
                try
                {
                    var problems = Misplaced(font, atlas, used, out var highest);
                    Assert.True(problems.Count == 0, $"{InterfaceShaper.Files[face]} at {font.BaseSize} px ({font.Texture.Width}x{font.Texture.Height}): {string.Join("; ", problems.Take(10))}");
                    // The last glyphs packed are the ones an atlas too small would lose.
                    Assert.True(highest > font.GlyphCount * 0.9f, $"only glyphs up to {highest} of {font.GlyphCount} have images");
                }
                finally
                {
                    RL.UnloadImage(atlas);
                }
            }
        });
    }

    [SkippableFact]
    public void Every_inked_glyph_of_the_interface_faces_with_their_borrowed_CJK_has_its_own_rectangle_in_the_atlas()
    {
        HiddenWindow.WithFonts(64, 64, fonts =>
        {
            foreach (var bold in new[] { false, true })
                foreach (var font in fonts.Faces(bold).ToArray())
                {
                    var atlas = RL.LoadImageFromTexture(font.Texture);
                    try
                    {
                        // No codes are given, so blank rectangles go unreported here. The highest
                        // id is dropped because it only means something for codes offset by
                        // GlyphCodeBase.
                        var problems = Misplaced(font, atlas, [], out _);
                        Assert.True(problems.Count == 0, $"the {(bold ? "bold" : "regular")} face at {font.BaseSize} px ({font.Texture.Width}x{font.Texture.Height}): {string.Join("; ", problems.Take(10))}");
                    }
                    finally
                    {
                        RL.UnloadImage(atlas);
                    }
                }
        });
    }

    // Glyphs with an image whose rectangle is not that image's size inside the atlas, or (for the codes given) is blank there.
    private static List<string> Misplaced(Font font, Image atlas, HashSet<int> inked, out int highest)
    {
        var problems = new List<string>();
        highest = 0;
        for (var g = 0; g < font.GlyphCount; g++)
        {
            var image = font.Glyphs[g].Image;
            var rec = font.Recs[g];
            var code = font.Glyphs[g].Value;
            // Glyphs without an image, such as a space, need no place in the atlas and do not
            // count towards the highest id.
            if (image.Width == 0 || image.Height == 0) continue;
            // Script glyphs carry their id plus GlyphCodeBase as their code; subtracting the base
            // gives an id comparable with GlyphCount.
            highest = Math.Max(highest, code - InterfaceShaper.GlyphCodeBase);
            if (rec.Width != image.Width || rec.Height != image.Height || rec.X < 0 || rec.Y < 0 ||
                rec.X + rec.Width > font.Texture.Width || rec.Y + rec.Height > font.Texture.Height)
                problems.Add($"U+{code:X}: {rec.Width}x{rec.Height} at ({rec.X}, {rec.Y}) for a {image.Width}x{image.Height} image");
            else if (inked.Contains(code) && !HasInk(atlas, rec))
                problems.Add($"U+{code:X}: its rectangle in the atlas is blank");
        }
        return problems;
    }

    /// <summary>
    /// One pixel that is not fully transparent is enough. The far edges are excluded: X 10 and
    /// width 3 read columns 10, 11 and 12.
    /// </summary>
    private static bool HasInk(Image atlas, Rectangle rec)
    {
        for (var y = (int)rec.Y; y < rec.Y + rec.Height; y++)
            for (var x = (int)rec.X; x < rec.X + rec.Width; x++)
                if (RL.GetImageColor(atlas, x, y).A > 0) return true;
        return false;
    }
}
