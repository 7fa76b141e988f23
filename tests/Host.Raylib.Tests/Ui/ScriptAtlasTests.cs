/*
 * Checks, for three script faces at three sizes, that the font's glyph rectangles match the glyph
 * images and that the atlas texture holds their pixels. Shaping a sample line gives the codes real
 * text would use. The size and bounds check covers each glyph that has an image, while the pixel
 * check in HasInk runs only for glyphs the line uses. Problems are gathered per size and asserted
 * together, so one failure message names up to ten glyphs.
 */
using Host.Raylib.Ui;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Host.Raylib.Tests.Ui;

/// <summary>The script faces' Raylib fonts in a hidden window: every glyph a shaped line can name has its image in the atlas.</summary>
[Collection(HiddenWindow.Collection)]
public sealed unsafe class ScriptAtlasTests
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
            // The first line mixes scripts, so only glyphs shaped with the face under test are
            // kept; glyphs of another face would not be found in this font.
            var used = fonts.Shaper.Shape(line).Where(p => p.Face == face).Select(p => p.Codepoint).ToHashSet();
            Assert.NotEmpty(used);
            foreach (var size in new[] { 16f, 32f, 64f })
            {
                var font = fonts.PickScript(face, size);
                // This copies the texture back into memory, so the test sees what reached the GPU.
                // The copy must be unloaded even when an assertion throws.
                var atlas = RL.LoadImageFromTexture(font.Texture);
                try
                {
                    var problems = new List<string>();
                    var highest = 0;
                    for (var g = 0; g < font.GlyphCount; g++)
                    {
                        var image = font.Glyphs[g].Image;
                        var rec = font.Recs[g];
                        var id = font.Glyphs[g].Value - InterfaceShaper.GlyphCodeBase;
                        // A glyph without an image, such as a space, has nothing to pack, so it is
                        // neither checked nor counted in highest.
                        if (image.Width == 0 || image.Height == 0) continue;
                        highest = Math.Max(highest, id);
                        if (rec.Width != image.Width || rec.Height != image.Height || rec.X < 0 || rec.Y < 0 ||
                            rec.X + rec.Width > font.Texture.Width || rec.Y + rec.Height > font.Texture.Height)
                            problems.Add($"glyph {id}: {rec.Width}x{rec.Height} at ({rec.X}, {rec.Y}) for a {image.Width}x{image.Height} image");
                        else if (used.Contains(font.Glyphs[g].Value) && !HasInk(atlas, rec))
                            problems.Add($"glyph {id}: its rectangle in the atlas is blank");
                    }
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

    private static bool HasInk(Image atlas, Rectangle rec)
    {
        // The caller has already checked that the rectangle lies inside the atlas, so the reads
        // stay in bounds. One pixel with any alpha is enough.
        for (var y = (int)rec.Y; y < rec.Y + rec.Height; y++)
            for (var x = (int)rec.X; x < rec.X + rec.Width; x++)
                if (RL.GetImageColor(atlas, x, y).A > 0) return true;
        return false;
    }
}
