/*
 * Walks the canvases that CanvasOrder collects and paints their images and labels, parents before
 * children, so what is drawn later covers what came before. Draw stores the screen height that
 * ToScreen needs to flip rects, so DrawLines places text correctly only once Draw has run with the
 * current height. An image becomes a stretched texture or a shape. A label goes through its cached
 * TextLines to DrawLines, which draws each line either as plain UTF-8 or as shaped pieces.
 */
using System.Numerics;
using Host.Maths;
using Host.Raylib.Rendering;
using Host.SceneGraph;
using Host.UI;
using Raylib_cs;
using Color = Host.Maths.Color;
using Image = Host.UI.Image;
using Rectangle = Raylib_cs.Rectangle;
using RL = Raylib_cs.Raylib;

namespace Host.Raylib.Ui;

/// <summary>
/// Draws the scene's canvases in order, each one's elements depth-first in hierarchy order.
/// Layout rects are y-up; Raylib's screen is y-down, so rects flip here.
/// </summary>
internal sealed unsafe class CanvasRenderer
{
    private const float LineHeight = 1.25f;

    private readonly FontSet _fonts;
    private readonly ShapedTextMeasure _measure;
    private readonly TextureCache _textures;
    private readonly List<Canvas> _canvases = new();
    /// <summary>
    /// Keyed by object identity, so two labels with equal text keep separate entries; an entry
    /// stays until Clear.
    /// </summary>
    private readonly Dictionary<Text, TextLines> _lines = new(ReferenceEqualityComparer.Instance);
    private int _screenHeight;

    public CanvasRenderer(FontSet fonts, TextureCache textures)
    {
        _fonts = fonts;
        _textures = textures;
        _measure = new ShapedTextMeasure(fonts);
    }

    public void Draw(Scene scene, int screenHeight)
    {
        _screenHeight = screenHeight;
        // Layout that wraps by width measures text as this renderer draws it.
        if (scene.Engine is { } engine && !ReferenceEquals(engine.Ui.TextMeasure, _measure)) engine.Ui.TextMeasure = _measure;
        CanvasOrder.Collect(scene, _canvases);
        // CanvasOrder hands over only live, active, enabled canvases.
        for (var i = 0; i < _canvases.Count; i++) DrawTree(_canvases[i].SceneObject, _canvases[i].ScaleFactor);
        // Drawn after the last canvas, since nothing here sorts by depth and a later element would
        // cover the ring.
        if (scene.Engine?.Ui.Focus is { ShowsRing: true, Focused: { } focused }) DrawFocusRing(focused);
    }

    private static readonly Color FocusRing = new(1f, 0.85f, 0.2f);

    // A bright outline a little outside the button, over everything, so it shows on any colour.
    private void DrawFocusRing(Button button)
    {
        // A button without a RectTransform gives an empty rect, which the size check below turns
        // into no ring.
        var rect = ToScreen(button.SceneObject.GetComponent<RectTransform>()?.ScreenRect ?? default);
        if (rect.Width <= 0f || rect.Height <= 0f) return;
        // Five pixels on a 720-pixel-high screen and 7.5 on 1080, but never under 3, so the ring
        // stays visible in small windows.
        var pad = MathF.Max(3f, _screenHeight / 720f * 5f);
        var outer = new Rectangle(rect.X - pad, rect.Y - pad, rect.Width + pad * 2f, rect.Height + pad * 2f);
        // Follows the corner rounding DrawImage uses for a rounded rectangle; a button with any
        // other look gets fully rounded ends.
        var roundness = button.SceneObject.GetComponent<Image>() is { Shape: ImageShape.RoundedRectangle } image ? Math.Clamp(image.Roundness * 2f, 0f, 1f) : 1f;
        RL.DrawRectangleRoundedLinesEx(outer, roundness, 12, MathF.Max(2f, pad * 0.8f), FocusRing.ToRaylib());
    }

    /// <summary>Forgets per-label caches; called when the scene unloads.</summary>
    public void Clear() => _lines.Clear();

    /// <summary>
    /// An inactive object hides its whole subtree, while a disabled Image or Text hides only itself
    /// and its children are still visited. The canvas's scale is passed down unchanged.
    /// </summary>
    private void DrawTree(SceneObject o, float scale)
    {
        if (!o.ActiveInHierarchy) return;
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Image { Enabled: true } image: DrawImage(image, scale); break;
                case Text { Enabled: true } text: DrawText(text, scale); break;
            }
        }
        var children = o.Transform.Children;
        for (var i = 0; i < children.Count; i++) DrawTree(children[i].SceneObject, scale);
    }

    /// <summary>
    /// The rect's top edge, YMax, becomes the screen y. On a 720-pixel-high screen, a rect from y
    /// 100 to 150 lands at 720 - 150 = 570, still 50 high.
    /// </summary>
    private Rectangle ToScreen(Rect r) => new(r.X, _screenHeight - r.YMax, r.Width, r.Height);

    private static Color Tinted(Graphic g) =>
        g.ActiveButton is { } button ? ColorConversion.Multiply(g.Color, button.Tint) : g.Color;

    private void DrawImage(Image image, float scale)
    {
        var color = Tinted(image);
        if (color.A <= 0f) return;
        var rect = ToScreen(image.RectTransform.ScreenRect);
        if (rect.Width <= 0f || rect.Height <= 0f) return;
        var rl = color.ToRaylib();

        // A texture takes precedence over Shape; it is stretched over the whole rect whatever its
        // proportions, and multiplied by the tinted colour.
        if (image.Texture != null)
        {
            var texture = _textures.Get(image.Texture);
            RL.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height), rect, Vector2.Zero, 0f, rl);
            return;
        }

        var centre = new Vector2(rect.X + rect.Width * 0.5f, rect.Y + rect.Height * 0.5f);
        switch (image.Shape)
        {
            case ImageShape.RoundedRectangle:
                // Raylib's roundness is the radius as a fraction of half the shorter side.
                RL.DrawRectangleRounded(rect, Math.Clamp(image.Roundness * 2f, 0f, 1f), 12, rl);
                break;
            case ImageShape.Circle:
                RL.DrawEllipse((int)centre.X, (int)centre.Y, rect.Width * 0.5f, rect.Height * 0.5f, rl);
                break;
            case ImageShape.Ring:
                var outer = MathF.Min(rect.Width, rect.Height) * 0.5f;
                // Thickness is in canvas units, hence the scale. A 40 by 60 rect with thickness 4
                // at scale 2 gives radii 12 and 20; a thickness beyond the radius stops at 0 and
                // fills the disc.
                RL.DrawRing(centre, MathF.Max(0f, outer - image.Thickness * scale), outer, 0f, 360f, 48, rl);
                break;
            case ImageShape.Tick:
                var t = image.Thickness * scale;
                var elbow = new Vector2(rect.X + rect.Width * 0.4f, rect.Y + rect.Height * 0.85f);
                RL.DrawLineEx(new Vector2(rect.X + rect.Width * 0.08f, rect.Y + rect.Height * 0.55f), elbow, t, rl);
                RL.DrawLineEx(elbow, new Vector2(rect.X + rect.Width * 0.95f, rect.Y + rect.Height * 0.12f), t, rl);
                // The two strokes end square, so a disc as wide as the stroke fills the notch at
                // the outside of the bend.
                RL.DrawCircleV(elbow, t * 0.5f, rl);
                break;
            case ImageShape.Cross:
                var w = image.Thickness * scale;
                RL.DrawLineEx(new Vector2(rect.X, rect.Y), new Vector2(rect.X + rect.Width, rect.Y + rect.Height), w, rl);
                RL.DrawLineEx(new Vector2(rect.X + rect.Width, rect.Y), new Vector2(rect.X, rect.Y + rect.Height), w, rl);
                break;
            case ImageShape.Gear:
                DrawGear(centre, MathF.Min(rect.Width, rect.Height) * 0.5f, rl);
                break;
            default:
                RL.DrawRectangleRec(rect, rl);
                break;
        }
    }

    // Four bars across the diameter make eight teeth; the disc covers their inner ends.
    private static void DrawGear(Vector2 centre, float outer, Raylib_cs.Color color)
    {
        var tooth = outer * 0.42f;
        // The origin is the bar's own middle, so each bar turns about the gear's centre. Angles 0,
        // 45, 90 and 135 are enough because a bar sticks out at both ends.
        for (var i = 0; i < 4; i++)
            RL.DrawRectanglePro(new Rectangle(centre.X, centre.Y, tooth, outer * 2f), new Vector2(tooth * 0.5f, outer), i * 45f, color);
        RL.DrawCircleV(centre, outer * 0.74f, color);
    }

    private void DrawText(Text text, float scale)
    {
        var color = Tinted(text);
        if (color.A <= 0f || string.IsNullOrEmpty(text.Value)) return;
        if (!_lines.TryGetValue(text, out var lines))
        {
            lines = new TextLines();
            _lines[text] = lines;
        }
        // Both calls must get the same string, because DrawLines pairs entry i of Shaped with line
        // i.
        lines.Update(text.Value);
        lines.Reshape(text.Value, _fonts.Shaper);
        // The shadow fades with its text: shadow alpha 0.5 under text alpha 0.5 is drawn at 0.25.
        var shadow = text.Shadow is { } s ? s.WithAlpha(s.A * color.A) : (Color?)null;
        DrawLines(lines, text.RectTransform.ScreenRect, text.FontSize * scale, text.Bold, text.Alignment, color, shadow);
    }

    /// <summary>Draws lines centred vertically in a y-up rect, aligned left, centre or right.</summary>
    public void DrawLines(TextLines lines, Rect area, float size, bool bold, TextAlignment alignment, Color color, Color? shadow)
    {
        var font = _fonts.Pick(size, bold);
        var rect = ToScreen(area);
        var lineHeight = size * LineHeight;
        // Centres the block of lines, then each line within its step. Two lines of size 20 in a
        // rect 100 high start at 25 + 2.5 = 27.5 below its top. A block taller than the rect
        // spills out equally above and below.
        var y = rect.Y + (rect.Height - lineHeight * lines.LineCount) * 0.5f + (lineHeight - size) * 0.5f;
        var offset = MathF.Max(1f, size * 0.06f);
        for (var i = 0; i < lines.LineCount; i++, y += lineHeight)
        {
            // A line with no shaped pieces, for whichever of these three reasons, falls through to
            // the plain path below.
            if (lines.Shaped is { } shaped && i < shaped.Length && shaped[i] is { } pieces)
            {
                DrawShaped(pieces, font, rect, y, size, alignment, color, shadow, offset);
                continue;
            }
            // Raylib reads the bytes through a raw pointer up to the zero terminator, so the line
            // stays pinned while it is measured and drawn.
            fixed (byte* line = &lines.Line(i))
            {
                // An empty line draws nothing but still takes up its height, as the loop advances
                // y on continue too.
                if (*line == 0) continue;
                var width = RL.MeasureTextEx(font, (sbyte*)line, size, 0f).X;
                var x = alignment switch
                {
                    TextAlignment.Left => rect.X,
                    TextAlignment.Right => rect.X + rect.Width - width,
                    _ => rect.X + (rect.Width - width) * 0.5f,
                };
                if (shadow is { } sh) RL.DrawTextEx(font, (sbyte*)line, new Vector2(x + offset, y + offset), size, 0f, sh.ToRaylib());
                RL.DrawTextEx(font, (sbyte*)line, new Vector2(x, y), size, 0f, color.ToRaylib());
            }
        }
    }

    /// <summary>A shaped line: interface-font runs as text, script glyphs at their shaped offsets on the same baseline and em.</summary>
    private void DrawShaped(List<ShapedPiece> pieces, Font font, Rectangle rect, float y, float size, TextAlignment alignment, Color color, Color? shadow, float offset)
    {
        // Pixels per em, chosen so that the interface font's full line fills size; the pieces'
        // offsets are multiplied by it.
        var em = size / _fonts.MainLine;
        // Must use the same font, size and em as the advances in DrawPieces, or centred and
        // right-aligned lines would drift.
        var width = ShapedTextMeasure.LineWidth(pieces, font, size, em);
        var x = alignment switch
        {
            TextAlignment.Left => rect.X,
            TextAlignment.Right => rect.X + rect.Width - width,
            _ => rect.X + (rect.Width - width) * 0.5f,
        };
        if (shadow is { } sh) DrawPieces(pieces, font, x + offset, y + offset, size, em, sh);
        DrawPieces(pieces, font, x, y, size, em, color);
    }

    private void DrawPieces(List<ShapedPiece> pieces, Font font, float x, float y, float size, float em, Color color)
    {
        var ink = color.ToRaylib();
        // Shared by the script glyphs of the line, so faces with different ascents still sit level
        // with the interface font.
        var baseline = y + em * _fonts.MainAscent;
        for (var p = 0; p < pieces.Count; p++)
        {
            var piece = pieces[p];
            if (piece.Utf8 is { } bytes)
            {
                fixed (byte* text = bytes) RL.DrawTextEx(font, (sbyte*)text, new Vector2(x, y), size, 0f, ink);
            }
            else
            {
                var (ascent, descent) = _fonts.Shaper.LineMetrics(piece.Face);
                // The face's line height in pixels, so its em matches the interface font's: em 16
                // with ascent 1 and descent 0.5 gives 24.
                var pixels = em * (ascent + descent);
                var script = _fonts.PickScript(piece.Face, pixels);
                // Raylib places a glyph from the top of its line, so the face's ascent is taken
                // off the baseline; a positive piece.Y raises the glyph. The offsets move only
                // this glyph, not the pen.
                RL.DrawTextCodepoint(script, piece.Codepoint, new Vector2(x + piece.X * em, baseline - em * ascent - piece.Y * em), pixels, ink);
            }
            x += ShapedTextMeasure.Advance(piece, font, size, em);
        }
    }
}
