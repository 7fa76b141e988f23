using HarfBuzzSharp;
using Host.Fonts;
using Buffer = HarfBuzzSharp.Buffer;

namespace Host.Raylib.Ui;

/// <summary>
/// Shapes interface lines that hold Arabic, Devanagari or Thai with HarfBuzz in the signs' faces,
/// whose glyphs are also mapped at U+F0000 + glyph id, so a Raylib font loaded with those codes
/// draws them. Runs of one direction and face go in bidirectional display order; text of other
/// scripts stays a run the interface font draws.
/// </summary>
internal sealed class InterfaceShaper : IDisposable
{
    /// <summary>The script faces, indexed by <see cref="ShapedPiece.Face"/>.</summary>
    public static readonly string[] Files = ["NotoSansArabicSigns-Bold.ttf", "NotoSansDevanagariSigns-Bold.ttf", "NotoSansThaiSigns-Bold.ttf"];

    public const int GlyphCodeBase = 0xF0000;
    private const int None = -1;

    private readonly string _folder;
    private readonly Face?[] _faces = new Face?[Files.Length];

    public InterfaceShaper(string fontsFolder) => _folder = fontsFolder;

    /// <summary>True when the text holds a letter of a script the interface font cannot draw unshaped.</summary>
    public static bool NeedsShaping(string text)
    {
        foreach (var rune in text.EnumerateRunes())
            if (ScriptFace(rune.Value) != None) return true;
        return false;
    }

    /// <summary>The face of a letter's script, or -1 for characters the interface font draws.</summary>
    public static int ScriptFace(int cp)
    {
        if (cp is >= 0x0600 and <= 0x06FF or >= 0x0750 and <= 0x077F or >= 0x08A0 and <= 0x08FF or >= 0xFB50 and <= 0xFDFF
            or >= 0xFE70 and <= 0xFEFF) return 0;
        if (cp is >= 0x0900 and <= 0x097F or >= 0xA8E0 and <= 0xA8FF or >= 0x1CD0 and <= 0x1CFF) return 1;
        if (cp is >= 0x0E00 and <= 0x0E7F) return 2;
        return None;
    }

    /// <summary>The face's line ascent and descent (positive) in ems, as the rasteriser places glyphs by.</summary>
    public (float Ascent, float Descent) LineMetrics(int face) => (Open(face).Ascent, Open(face).Descent);

    /// <summary>The glyph codes a face's Raylib font must hold.</summary>
    public int[] GlyphCodes(int face) => Open(face).Characters.Codepoints.Where(c => c >= GlyphCodeBase).Order().ToArray();

    /// <summary>One line (no line breaks) as pieces in display order.</summary>
    public List<ShapedPiece> Shape(string line)
    {
        var (cps, starts) = TextRuns.Decode(line);
        var levels = BidiReorder.Levels(cps);
        var faces = ChooseFaces(cps);
        var runs = TextRuns.Split(levels, faces);

        var pieces = new List<ShapedPiece>();
        foreach (var r in BidiReorder.VisualOrder(runs.Select(r => levels[r.Start]).ToArray()))
        {
            var (start, end) = runs[r];
            var from = starts[start];
            var text = line.Substring(from, starts[end] - from);
            if (faces[start] == None)
            {
                if (levels[start] % 2 == 1) text = string.Concat(text.EnumerateRunes().Reverse().Select(x => x.ToString()));
                var bytes = System.Text.Encoding.UTF8.GetBytes(text + "\0");
                pieces.Add(new ShapedPiece(bytes, None, 0, 0f, 0f, 0f, start));
                continue;
            }
            var face = Open(faces[start]);
            using var buffer = new Buffer();
            buffer.AddUtf16(line, from, starts[end] - from);
            buffer.GuessSegmentProperties();
            buffer.Direction = levels[start] % 2 == 1 ? Direction.RightToLeft : Direction.LeftToRight;
            face.Font.Shape(buffer);
            var infos = buffer.GetGlyphInfoSpan();
            var positions = buffer.GetGlyphPositionSpan();
            for (var g = 0; g < infos.Length; g++)
            {
                var cluster = Array.BinarySearch(starts, (int)infos[g].Cluster);
                pieces.Add(new ShapedPiece(null, faces[start], GlyphCodeBase + (int)infos[g].Codepoint, positions[g].XOffset * face.Em,
                    positions[g].YOffset * face.Em, positions[g].XAdvance * face.Em, cluster < 0 ? ~cluster : cluster));
            }
        }
        return pieces;
    }

    // Digits, spaces and punctuation stay with the script around them when its face has them.
    private int[] ChooseFaces(int[] runes)
    {
        var faces = new int[runes.Length];
        for (var i = 0; i < runes.Length; i++) faces[i] = ScriptFace(runes[i]);
        for (var i = 0; i < runes.Length; i++)
        {
            if (faces[i] != None || IsLetter(runes[i])) continue;
            int before = None, after = None;
            for (var k = i - 1; k >= 0 && before == None && !IsLetter(runes[k]); k--) before = ScriptFace(runes[k]);
            for (var k = i + 1; k < runes.Length && after == None && !IsLetter(runes[k]); k++) after = ScriptFace(runes[k]);
            if (i > 0 && ScriptFace(runes[i - 1]) != None) before = ScriptFace(runes[i - 1]);
            if (before != None && before == after && Open(before).Characters.Contains(runes[i])) faces[i] = before;
        }
        return faces;
    }

    private static bool IsLetter(int cp) => ScriptFace(cp) == None && System.Text.Rune.IsLetter(new System.Text.Rune(cp));

    private Face Open(int index)
    {
        if (_faces[index] is { } open) return open;
        var path = Path.Combine(_folder, Files[index]);
        if (!File.Exists(path)) throw new FileNotFoundException($"Font file {path} is missing.", path);
        return _faces[index] = new Face(File.ReadAllBytes(path), Files[index]);
    }

    public void Dispose()
    {
        for (var i = 0; i < _faces.Length; i++) _faces[i]?.Dispose();
        Array.Clear(_faces);
    }

    private sealed class Face : IDisposable
    {
        private readonly Blob _blob;
        private readonly HarfBuzzSharp.Face _face;

        public Face(byte[] bytes, string name)
        {
            Characters = FontCharacterMap.Read(bytes, name);
            var hhea = FontCharacterMap.FindTable(bytes, "hhea", name);
            if (hhea.Length < 8) throw new InvalidDataException($"Font {name} has a short hhea table.");
            // HarfBuzz reads the face from these bytes for as long as the blob lives, so they stay pinned until it
            // lets go; Blob.FromStream hands it an array that is neither pinned nor kept alive.
            var pin = System.Runtime.InteropServices.GCHandle.Alloc(bytes, System.Runtime.InteropServices.GCHandleType.Pinned);
            _blob = new Blob(pin.AddrOfPinnedObject(), bytes.Length, MemoryMode.ReadOnly, () => pin.Free());
            _face = new HarfBuzzSharp.Face(_blob, 0);
            Em = 1f / _face.UnitsPerEm;
            Ascent = System.Buffers.Binary.BinaryPrimitives.ReadInt16BigEndian(hhea[4..]) * Em;
            Descent = -System.Buffers.Binary.BinaryPrimitives.ReadInt16BigEndian(hhea[6..]) * Em;
            Font = new Font(_face);
            Font.SetFunctionsOpenType();
        }

        public FontCharacterMap Characters { get; }
        public HarfBuzzSharp.Font Font { get; }
        public float Em { get; }
        public float Ascent { get; }
        public float Descent { get; }

        public void Dispose()
        {
            Font.Dispose();
            _face.Dispose();
            _blob.Dispose();
        }
    }
}
