/*
 * Checks that the width layout is told a line takes agrees with the pixels the line covers when
 * drawn. A headless host owns a scene holding one label, and CanvasRenderer draws that scene into
 * the hidden window. For each size the test sets the text, steps the host, draws a frame and reads
 * it back, then compares the span of lit columns with the measured width. The scripts vary because
 * shaped glyphs and the plain interface font take different paths to a width.
 */
using System.Numerics;
using Host.Headless;
using Host.Raylib.Rendering;
using Host.Raylib.Ui;
using Host.SceneGraph;
using Host.UI;
using Raylib_cs;
using Color = Host.Maths.Color;
using RL = Raylib_cs.Raylib;

namespace Host.Raylib.Tests.Ui;

/// <summary>The width the renderer gives layout against the ink it draws, in a hidden window.</summary>
[Collection(HiddenWindow.Collection)]
public sealed class ShapedTextMeasureTests
{
    private const int Width = 1280, Height = 720;

    public static TheoryData<string, string> Lines => new()
    {
        { "Latin", "Arabic and French side by side on the shop signs" },
        { "Arabic", "صيدلية مقهى كشري" },
        { "Arabic within Latin", "Pharmacie \"صيدلية\", Café \"مقهى\", Boulangerie" },
        { "Devanagari", "मेडिकल स्टोर और क्षत्रिय" },
        { "Thai", "ร้านขายยา ก๋วยเตี๋ยว" },
    };

    [SkippableTheory]
    [MemberData(nameof(Lines))]
    public void A_line_measures_as_wide_as_it_draws_at_the_sizes_of_small_and_large_windows(string script, string line)
    {
        HiddenWindow.WithFonts(Width, Height, fonts =>
        {
            using var textures = new TextureCache();
            var renderer = new CanvasRenderer(fonts, textures);
            using var host = new HeadlessHost();
            host.Input.ScreenWidth = Width;
            host.Input.ScreenHeight = Height;
            Text? label = null;
            // The label exists only once Load has run this callback, which is why the loop can use
            // it without a null check.
            var scene = host.Load("measure", _ => label = Label());
            // 900x600, 1280x720 and 1920x1080 draw the 20 px clue text at these sizes.
            foreach (var size in new[] { 20f * 600f / 720f, 20f, 30f })
            {
                label!.Value = line;
                label.FontSize = size;
                // The new text and size go through a host frame before the renderer draws them.
                host.Step();
                var (left, right) = Ink(renderer, scene);
                var measure = host.Engine.Ui.TextMeasure;
                Assert.IsType<ShapedTextMeasure>(measure);
                // With 400 px of ink at size 20, widths from 399 to 400 * 1.05 + 20 * 0.4 = 428 px
                // pass.
                var width = measure.Width(line, size, false);
                // Never narrower than the ink, so a wrapped line fits; the small faces' rounded advances draw up to a few per cent tighter.
                Assert.True(right - left <= width + 1f && width <= (right - left) * 1.05f + size * 0.4f,
                    $"{script} at {size:0.#} px draws {right - left} px of ink but measures {width:0.#}");
            }
        });
    }

    private static Text Label()
    {
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        var o = new SceneObject("Line", canvas.Transform);
        o.AddComponent<RectTransform>().Set(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(Width - 40f, 80f));
        var text = o.AddComponent<Text>();
        text.Alignment = TextAlignment.Left;
        text.Color = Color.White;
        text.Shadow = null;
        return text;
    }

    // The leftmost and rightmost lit columns of a frame that draws only the label.
    private static unsafe (int Left, int Right) Ink(CanvasRenderer renderer, Scene scene)
    {
        RL.BeginDrawing();
        RL.ClearBackground(Raylib_cs.Color.Black);
        renderer.Draw(scene, Height);
        RL.EndDrawing();
        var image = RL.LoadImageFromScreen();
        try
        {
            // These starting values make a frame with no lit pixel fail the check below, since
            // right stays at -1.
            int left = int.MaxValue, right = -1;
            var pixels = (byte*)image.Data;
            for (var y = 0; y < image.Height; y++)
                for (var x = 0; x < image.Width; x++)
                {
                    // Four bytes make a pixel and only the first is read, which is enough for
                    // white text on black. The cutoff of 40 leaves out the faintest edge pixels.
                    if (pixels[(y * image.Width + x) * 4] < 40) continue;
                    left = Math.Min(left, x);
                    // The right edge is exclusive, so lit columns 20 to 119 give 120 - 20 = 100
                    // px.
                    right = Math.Max(right, x + 1);
                }
            Assert.True(right > left, "nothing was drawn");
            return (left, right);
        }
        finally
        {
            // The screen image is unmanaged memory, so it is released even when the assertion
            // above throws.
            RL.UnloadImage(image);
        }
    }
}
