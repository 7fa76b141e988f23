using System.Numerics;
using System.Text;
using Host.Rendering;
using Host.Resources;
using Raylib_cs;
using HostTexture = Host.Rendering.Texture2D;
using RL = Raylib_cs.Raylib;

namespace Host.Raylib.Rendering;

/// <summary>
/// Draws a host texture's text boxes over its pixels. Each box loads its face at the size it needs,
/// with only its own characters, so large CJK faces stay cheap; this runs once per upload, all at
/// once or one box at a time.
/// </summary>
internal static unsafe class TexturePainter
{
    /// <summary>The texture's pixels with its texts drawn on them, as a Raylib image the caller unloads.</summary>
    public static Image Compose(HostTexture texture)
    {
        var image = Blank(texture);
        var fonts = AssetPaths.Find("Fonts");
        foreach (var text in texture.Texts) Paint(ref image, fonts, text);
        return image;
    }

    /// <summary>The texture's pixels alone, as a Raylib image the caller unloads; <see cref="Paint"/> adds the texts.</summary>
    public static Image Blank(HostTexture texture)
    {
        var image = RL.GenImageColor(texture.Width, texture.Height, new Color(0, 0, 0, 0));
        fixed (byte* source = texture.Pixels)
            Buffer.MemoryCopy(source, image.Data, texture.Pixels.Length, texture.Pixels.Length);
        return image;
    }

    /// <summary>Draws one text box onto the image; <paramref name="fonts"/> is the fonts folder.</summary>
    public static void Paint(ref Image image, string fonts, TextureText text)
    {
        // Font names come from game code; a path in one would reach outside the fonts folder.
        if (text.FontFile.IndexOfAny(['/', '\\']) >= 0 || text.FontFile.Contains("..", StringComparison.Ordinal))
            throw new ArgumentException($"Font \"{text.FontFile}\" is not a plain file name under assets/Fonts.");
        var path = Path.Combine(fonts, text.FontFile);
        if (!File.Exists(path)) throw new FileNotFoundException($"Font file {path} is missing.", path);
        if (text.Glyphs is { } glyphs) DrawShaped(image, fonts, glyphs, text.Ink);
        else if (text.Vertical) DrawVertical(ref image, path, text);
        else DrawLine(ref image, path, text);
    }

    /// <summary>Blends glyphs a shaper placed, each face loaded once at its size with only its glyphs.</summary>
    private static void DrawShaped(Image image, string fonts, IReadOnlyList<TextureGlyph> glyphs, Host.Maths.Color ink)
    {
        foreach (var face in glyphs.GroupBy(g => (g.FontFile, g.PixelSize)))
        {
            var path = Path.Combine(fonts, face.Key.FontFile);
            if (face.Key.FontFile.IndexOfAny(['/', '\\']) >= 0 || !File.Exists(path))
                throw new FileNotFoundException($"Font file {path} is missing.", path);
            var bytes = File.ReadAllBytes(path);
            var codepoints = face.Select(g => g.Codepoint).Distinct().ToArray();
            GlyphInfo* loaded;
            fixed (byte* data = bytes)
            fixed (int* cps = codepoints)
                loaded = RL.LoadFontData(data, bytes.Length, face.Key.PixelSize, cps, codepoints.Length, FontType.Default);
            if (loaded == null) throw new InvalidDataException($"Font file {path} could not be read.");
            var index = new Dictionary<int, int>(codepoints.Length);
            for (var i = 0; i < codepoints.Length; i++) index[loaded[i].Value] = i;
            foreach (var g in face)
                if (index.TryGetValue(g.Codepoint, out var i))
                    Blend(image, loaded[i], (int)MathF.Round(g.X) + loaded[i].OffsetX, (int)MathF.Round(g.Top) + loaded[i].OffsetY, ink);
            RL.UnloadFontData(loaded, codepoints.Length);
        }
    }

    /// <summary>Mixes the ink into the image by the glyph's coverage (an 8-bit grey bitmap).</summary>
    private static void Blend(Image image, GlyphInfo glyph, int left, int top, Host.Maths.Color ink)
    {
        var bitmap = (byte*)glyph.Image.Data;
        if (bitmap == null) return;
        var pixels = (byte*)image.Data;
        byte r = (byte)(ink.R * 255f), g = (byte)(ink.G * 255f), b = (byte)(ink.B * 255f), a = (byte)(ink.A * 255f);
        for (var y = 0; y < glyph.Image.Height; y++)
        {
            var py = top + y;
            if (py < 0 || py >= image.Height) continue;
            for (var x = 0; x < glyph.Image.Width; x++)
            {
                var px = left + x;
                if (px < 0 || px >= image.Width) continue;
                var cover = bitmap[y * glyph.Image.Width + x] * a / 255;
                if (cover == 0) continue;
                var d = pixels + (py * image.Width + px) * 4;
                d[0] = (byte)(d[0] + (r - d[0]) * cover / 255);
                d[1] = (byte)(d[1] + (g - d[1]) * cover / 255);
                d[2] = (byte)(d[2] + (b - d[2]) * cover / 255);
                d[3] = (byte)Math.Max(d[3], cover);
            }
        }
    }

    private static void DrawLine(ref Image image, string path, TextureText text)
    {
        var codepoints = Codepoints(text.Text);
        var size = Math.Max(4, (int)(text.Height * 0.78f));
        var font = RL.LoadFontEx(path, size, codepoints, codepoints.Length);
        var measured = RL.MeasureTextEx(font, text.Text, size, 0f);
        var room = text.Width * 0.94f;
        if (measured.X > room)
        {
            RL.UnloadFont(font);
            size = Math.Max(4, (int)(size * room / measured.X));
            font = RL.LoadFontEx(path, size, codepoints, codepoints.Length);
            measured = RL.MeasureTextEx(font, text.Text, size, 0f);
        }
        var at = new Vector2(text.X + (text.Width - measured.X) * 0.5f, text.Y + (text.Height - measured.Y) * 0.5f);
        RL.ImageDrawTextEx(ref image, font, text.Text, at, size, 0f, text.Ink.ToRaylib());
        RL.UnloadFont(font);
    }

    private static void DrawVertical(ref Image image, string path, TextureText text)
    {
        var characters = Characters(text.Text);
        if (characters.Count == 0) return;
        var codepoints = Codepoints(text.Text);
        var size = Math.Max(4, (int)Math.Min(text.Width * 0.82f, text.Height * 0.94f / characters.Count));
        var font = RL.LoadFontEx(path, size, codepoints, codepoints.Length);
        var top = text.Y + (text.Height - size * characters.Count) * 0.5f;
        for (var i = 0; i < characters.Count; i++)
        {
            var measured = RL.MeasureTextEx(font, characters[i], size, 0f);
            var at = new Vector2(text.X + (text.Width - measured.X) * 0.5f, top + i * size);
            RL.ImageDrawTextEx(ref image, font, characters[i], at, size, 0f, text.Ink.ToRaylib());
        }
        RL.UnloadFont(font);
    }

    private static List<string> Characters(string text)
    {
        var list = new List<string>();
        foreach (var rune in text.EnumerateRunes())
            if (!Rune.IsWhiteSpace(rune)) list.Add(rune.ToString());
        return list;
    }

    private static int[] Codepoints(string text)
    {
        // Raylib sizes a face's glyph atlas from the glyph count; with only a few large glyphs it
        // guesses too small and drops the last ones, so the ASCII range always comes along.
        var set = new SortedSet<int>(Enumerable.Range(32, 95));
        foreach (var rune in text.EnumerateRunes()) set.Add(rune.Value);
        return set.ToArray();
    }
}
