/*
 * Checks how UI rectangles are resolved to screen pixels from anchors, pivots, offsets, parent
 * rects and scale. Layout builds a canvas with one element, optionally inside a panel, on a host
 * with a chosen screen size, and steps one frame before handing both back. Tests then compare the
 * element's ScreenRect through AssertRect, with y counted upwards from the bottom of the screen.
 * The host returned by Layout belongs to the caller, which disposes it with a using statement.
 */
using System.Numerics;
using Host.Headless;
using Host.Maths;
using Host.SceneGraph;
using Host.UI;

namespace Host.Tests;

public class RectTransformTests
{
    /// <summary>An element on a canvas, or inside a panel on it when the panel is placed too.</summary>
    private static (HeadlessHost Host, RectTransform Rect) Layout(int width, int height, Action<RectTransform> place,
        Action<RectTransform>? placePanel = null)
    {
        // The screen size is set before the scene loads, so the first layout already uses it.
        var host = new HeadlessHost();
        host.Input.ScreenWidth = width;
        host.Input.ScreenHeight = height;
        RectTransform? rect = null;
        host.Load("Layout", _ =>
        {
            var canvas = new SceneObject("Canvas");
            canvas.AddComponent<Canvas>();
            var parent = canvas.Transform;
            if (placePanel != null)
            {
                var panel = new SceneObject("Panel", parent).AddComponent<RectTransform>();
                placePanel(panel);
                parent = panel.Transform;
            }
            // The element is captured from inside the load callback, which is why the local is
            // nullable and is only asserted non-null on return.
            rect = new SceneObject("Element", parent).AddComponent<RectTransform>();
            place(rect);
        });
        host.Step();
        return (host, rect!);
    }

    private static void AssertRect(Rect expected, Rect actual)
    {
        // A thousandth of a pixel absorbs float rounding in the scaling without hiding a real
        // layout difference.
        const float tolerance = 1e-3f;
        Assert.True(
            MathF.Abs(expected.X - actual.X) < tolerance && MathF.Abs(expected.Y - actual.Y) < tolerance &&
            MathF.Abs(expected.Width - actual.Width) < tolerance && MathF.Abs(expected.Height - actual.Height) < tolerance,
            $"Expected {expected}, got {actual}.");
    }

    // The canvas is authored for 720 pixels high, so sizes and offsets scale by height / 720.
    [Theory]
    [InlineData("centre", 1280, 720, 590f, 335f, 100f, 50f)]
    [InlineData("centre", 2560, 1440, 1180f, 670f, 200f, 100f)]
    [InlineData("bottom left", 1280, 720, 10f, 20f, 100f, 50f)]
    [InlineData("bottom left", 640, 360, 5f, 10f, 50f, 25f)]
    [InlineData("top right", 1280, 720, 1170f, 660f, 100f, 50f)]
    [InlineData("top right", 1920, 1080, 1755f, 990f, 150f, 75f)]
    [InlineData("top right", 1920, 720, 1810f, 660f, 100f, 50f)]
    [InlineData("stretch", 1280, 720, 10f, 20f, 1240f, 660f)]
    [InlineData("stretch", 2560, 1440, 20f, 40f, 2480f, 1320f)]
    [InlineData("bottom band", 1280, 720, 0f, 0f, 1280f, 80f)]
    [InlineData("bottom band", 1920, 1080, 0f, 0f, 1920f, 120f)]
    public void LayoutFollowsTheScreenSize(string placement, int width, int height, float x, float y, float w, float h)
    {
        // Take "top right" at 1920×1080: the scale is 1.5, so the size is 150×75 and the offset
        // −15. That puts x at 1920 − 15 − 150 = 1755 and y at 1080 − 15 − 75 = 990. At 1920×720
        // the scale stays 1, because width plays no part in it, and x is 1920 − 10 − 100 = 1810.
        var (host, rect) = Layout(width, height, r =>
        {
            switch (placement)
            {
                case "centre": r.Set(new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(100f, 50f)); break;
                case "bottom left": r.Set(Vector2.Zero, Vector2.Zero, new Vector2(10f, 20f), new Vector2(100f, 50f)); break;
                case "top right": r.Set(Vector2.One, Vector2.One, new Vector2(-10f, -10f), new Vector2(100f, 50f)); break;
                // The four values are insets from the parent's edges, so the size follows from the
                // screen: 1280 − 10 − 30 = 1240 wide and 720 − 20 − 40 = 660 high.
                case "stretch": r.Stretch(left: 10f, bottom: 20f, right: 30f, top: 40f); break;
                // The anchors span the full width but share one height, so SizeDelta means two
                // things here: 0 adds nothing to the stretched width, while 80 is the height
                // itself. The pivot at the bottom makes the band grow upwards from the screen
                // edge.
                default:
                    r.AnchorMin = Vector2.Zero;
                    r.AnchorMax = new Vector2(1f, 0f);
                    r.Pivot = new Vector2(0.5f, 0f);
                    r.SizeDelta = new Vector2(0f, 80f);
                    break;
            }
        });
        using (host) AssertRect(new Rect(x, y, w, h), rect.ScreenRect);
    }

    [Fact]
    public void ResizingTheWindowMovesTheLayoutOnTheNextFrame()
    {
        var (host, rect) = Layout(1280, 720, r => r.Set(Vector2.One, Vector2.One, new Vector2(-10f, -10f), new Vector2(100f, 50f)));
        using (host)
        {
            // The size changes only after a layout has been made at 1280×720, so the expected rect
            // proves that the old result is not kept past the next step.
            host.Input.ScreenWidth = 1920;
            host.Input.ScreenHeight = 1080;
            host.Step();

            AssertRect(new Rect(1755f, 990f, 150f, 75f), rect.ScreenRect);
        }
    }

    // A child lays out in its parent's rect: a 400×200 panel centred on the screen.
    [Theory]
    [InlineData(1280, 720, 440f, 260f, 50f, 40f)]
    [InlineData(2560, 1440, 880f, 520f, 100f, 80f)]
    public void AChildLaysOutInsideItsParentsRect(int width, int height, float x, float y, float w, float h)
    {
        // The centred panel starts at x = (1280 − 400) / 2 = 440 and y = (720 − 200) / 2 = 260,
        // and the child sits in its bottom left corner. At twice the height, offsets and sizes
        // double together.
        var (host, child) = Layout(width, height,
            r => r.Set(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(50f, 40f)),
            panel => panel.Set(new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(400f, 200f)));
        using (host) AssertRect(new Rect(x, y, w, h), child.ScreenRect);
    }

    [Fact]
    public void ScaleGrowsTheRectAboutItsPivot()
    {
        var (host, rect) = Layout(1280, 720, r => r.Set(new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(100f, 50f)));
        using (host)
        {
            // No step follows: ScreenRect must reflect the new scale at once. The pivot stays at
            // the screen centre (640, 360), so a 200×100 rect starts at (540, 310).
            rect.LocalScale = new Vector2(2f, 2f);
            AssertRect(new Rect(540f, 310f, 200f, 100f), rect.ScreenRect);
            // The point at x = 545 lies outside the unscaled rect, which begins at 590, so hit
            // testing has to use the scaled one.
            Assert.True(rect.Contains(new Vector2(545f, 315f)));
            Assert.False(rect.Contains(new Vector2(535f, 315f)));
        }
    }
}
