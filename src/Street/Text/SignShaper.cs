using HarfBuzzSharp;
using Host.Fonts;
using Host.Maths;
using Host.Rendering;
using Buffer = HarfBuzzSharp.Buffer;

namespace Street.Text;

/// <summary>
/// Shapes sign text with HarfBuzz: the line is cut into runs of one direction and one face (each
/// script its face; digits, spaces and punctuation stay with their neighbours), each run shaped
/// in its direction (Arabic joining, Indic conjuncts and vowel signs, stacked Thai marks), and the
/// runs put in display order by their bidirectional levels. Faces open on first use and close with
/// the shaper.
/// </summary>
public sealed class SignShaper : IDisposable
{
    private readonly string _folder;
    private readonly Dictionary<string, SignFace> _faces = new();

    /// <summary>A shaper that reads its faces from the fonts folder.</summary>
    public SignShaper(string fontsFolder) => _folder = fontsFolder;

    /// <summary>Shapes one line of logical text into glyphs in display order, each from a face that holds it.</summary>
    public ShapedLine Shape(string logical)
    {
        var (runes, starts) = TextRuns.Decode(logical);
        var levels = BidiReorder.Levels(runes);
        var faces = ChooseFaces(runes);
        var runs = TextRuns.Split(levels, faces);

        var glyphs = new List<ShapedGlyph>();
        var missing = new List<int>();
        float pen = 0f, top = 0f, bottom = 0f;
        foreach (var r in BidiReorder.VisualOrder(runs.Select(r => levels[r.Start]).ToArray()))
        {
            var (start, end) = runs[r];
            var face = Face(faces[start]);
            using var buffer = new Buffer();
            var from = starts[start];
            buffer.AddUtf16(logical, from, starts[end] - from);
            buffer.GuessSegmentProperties();
            buffer.Direction = levels[start] % 2 == 1 ? Direction.RightToLeft : Direction.LeftToRight;
            face.Font.Shape(buffer);
            var infos = buffer.GetGlyphInfoSpan();
            var positions = buffer.GetGlyphPositionSpan();
            var em = 1f / face.UnitsPerEm;
            for (var g = 0; g < infos.Length; g++)
            {
                var glyph = infos[g].Codepoint;
                var cluster = Array.BinarySearch(starts, (int)infos[g].Cluster);
                if (glyph == 0) missing.Add(cluster < 0 ? ~cluster : cluster);
                var x = pen + positions[g].XOffset * em;
                var y = positions[g].YOffset * em;
                glyphs.Add(new ShapedGlyph(face.File, (int)glyph, face.GlyphName(glyph), x, y, cluster < 0 ? ~cluster : cluster));
                if (face.Font.TryGetGlyphExtents(glyph, out var box) && box.Height != 0)
                {
                    top = MathF.Max(top, y + box.YBearing * em);
                    bottom = MathF.Min(bottom, y + (box.YBearing + box.Height) * em);
                }
                pen += positions[g].XAdvance * em;
            }
        }
        return new ShapedLine(glyphs, pen, top, -bottom) { Missing = missing.Distinct().Order().ToList() };
    }

    /// <summary>
    /// The line fitted into a pixel box and centred on its ink: as tall as <paramref name="fill"/>
    /// of the box (ink at least 0.7 em, so short letters are not blown up), narrowed to fit its width.
    /// </summary>
    public TextureText Layout(string logical, int x, int y, int width, int height, Color ink, float fill = 0.72f)
    {
        var line = Shape(logical);
        var inkHeight = MathF.Max(0.7f, line.InkTop + line.InkBottom);
        var em = height * fill / inkHeight;
        if (line.Width * em > width * 0.94f) em = width * 0.94f / MathF.Max(line.Width, 1e-3f);
        em = MathF.Max(em, 3f);
        var left = x + (width - line.Width * em) * 0.5f;
        var baseline = y + height * 0.5f + (line.InkTop - line.InkBottom) * em * 0.5f;
        var glyphs = new List<TextureGlyph>(line.Glyphs.Count);
        foreach (var g in line.Glyphs)
        {
            var face = Face(g.FontFile);
            var lineUnits = face.Ascent + face.Descent;
            var pixelSize = Math.Max(4, (int)MathF.Round(em * lineUnits / face.UnitsPerEm));
            var ascent = (int)(face.Ascent * (float)pixelSize / lineUnits);
            glyphs.Add(new TextureGlyph(g.FontFile, pixelSize, g.Glyph, left + g.X * em, baseline - g.Y * em - ascent));
        }
        return new TextureText(BidiReorder.ToVisual(logical), SignFonts.For(logical), x, y, width, height, ink) { Glyphs = glyphs };
    }

    /// <summary>Each character of the text with the face it is shaped in.</summary>
    public IReadOnlyList<(int Codepoint, string Face)> FacesFor(string text)
    {
        var (runes, _) = TextRuns.Decode(text);
        var faces = ChooseFaces(runes);
        return runes.Select((cp, i) => (cp, faces[i])).ToList();
    }

    /// <summary>Each character's face: its script's, else its neighbours' when that face has it, else the western one.</summary>
    private string[] ChooseFaces(int[] runes)
    {
        var faces = new string?[runes.Length];
        for (var i = 0; i < runes.Length; i++) faces[i] = SignFonts.ScriptFace(runes[i]);
        for (var i = 0; i < runes.Length; i++)
        {
            if (faces[i] != null) continue;
            string? before = null, after = null;
            for (var k = i - 1; k >= 0 && before == null; k--) before = SignFonts.ScriptFace(runes[k]);
            for (var k = i + 1; k < runes.Length && after == null; k++) after = SignFonts.ScriptFace(runes[k]);
            var pick = new[] { before, after }.FirstOrDefault(f => f != null && Face(f).Characters.Contains(runes[i]));
            faces[i] = pick ?? SignFonts.Western;
        }
        return faces!;
    }

    private SignFace Face(string file)
    {
        if (_faces.TryGetValue(file, out var face)) return face;
        var path = Path.Combine(_folder, file);
        if (!File.Exists(path)) throw new FileNotFoundException($"Font file {path} is missing.", path);
        face = new SignFace(file, File.ReadAllBytes(path));
        _faces[file] = face;
        return face;
    }

    /// <summary>Closes the faces it opened.</summary>
    public void Dispose()
    {
        foreach (var face in _faces.Values) face.Dispose();
        _faces.Clear();
    }
}
