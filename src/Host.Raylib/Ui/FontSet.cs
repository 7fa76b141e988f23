using Host.Fonts;
using Host.Resources;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Host.Raylib.Ui;

/// <summary>
/// The shipped TTF faces, each rasterised at a few sizes; text draws from the nearest size at or
/// above the wanted one so it stays sharp. Covers Latin with its accents, Greek and Cyrillic, and
/// the CJK and Hangul characters the level files use (from the signs' CJK face).
/// </summary>
internal sealed unsafe class FontSet : IDisposable
{
    private static readonly int[] BaseSizes = [20, 40, 80];
    private readonly Font[] _regular;
    private readonly Font[] _bold;
    private readonly Font?[][] _scripts;
    private readonly string _folder;

    private FontSet(Font[] regular, Font[] bold, string folder, float ascent, float line)
    {
        _regular = regular;
        _bold = bold;
        _folder = folder;
        _scripts = InterfaceShaper.Files.Select(_ => new Font?[BaseSizes.Length]).ToArray();
        Shaper = new InterfaceShaper(folder);
        MainAscent = ascent;
        MainLine = line;
    }

    /// <summary>Shapes the lines in scripts the interface faces lack.</summary>
    public InterfaceShaper Shaper { get; }

    /// <summary>The interface face's ascent and line height in ems, to set script glyphs on its baseline at its em.</summary>
    public float MainAscent { get; }

    public float MainLine { get; }

    public const string RegularFile = "NotoSans-Regular.ttf";
    public const string BoldFile = "NotoSans-Bold.ttf";

    /// <summary>The signs' CJK face, whose kana, ideographs and Hangul the interface borrows for clue texts.</summary>
    public const string FallbackFile = "NotoSansCJKSigns-Bold.otf";

    /// <summary>The interface and sign faces are a few megabytes at most; a larger file is not read.</summary>
    public const long MaxFontBytes = 32 * 1024 * 1024;

    /// <summary>Null when every face the window loads is a whole font file, else one line naming the file and its fault.</summary>
    public static string? Problem()
    {
        var folder = AssetPaths.Find("Fonts");
        foreach (var name in (string[])[RegularFile, BoldFile, FallbackFile, .. InterfaceShaper.Files])
        {
            var path = Path.Combine(folder, name);
            byte[] bytes;
            try { bytes = Host.IO.RegularFile.ReadAllBytes(path, MaxFontBytes); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return $"the font {path} cannot be read: {ex.Message}"; }
            if (FontFileCheck.Problem(bytes) is { } problem) return $"the font {path} is damaged: {problem}";
        }
        return null;
    }

    /// <summary>Loads the faces from assets/Fonts; throws with the path when a file is missing.</summary>
    public static FontSet Load()
    {
        var folder = AssetPaths.Find("Fonts");
        var fallback = Face.Read(Path.Combine(folder, FallbackFile));
        var regular = Face.Read(Path.Combine(folder, RegularFile));
        var (ascent, line) = LineEms(regular.Bytes, RegularFile);
        return new FontSet(LoadFace(regular, fallback), LoadFace(Face.Read(Path.Combine(folder, BoldFile)), fallback), folder, ascent, line);
    }

    public Font Pick(float pixelSize, bool bold)
    {
        var faces = bold ? _bold : _regular;
        for (var i = 0; i < BaseSizes.Length; i++)
            if (BaseSizes[i] >= pixelSize) return faces[i];
        return faces[^1];
    }

    /// <summary>The interface face at each rasterised size, smallest first.</summary>
    public ReadOnlySpan<Font> Faces(bool bold) => bold ? _bold : _regular;

    /// <summary>A script face's font at the nearest size at or above the wanted one, loaded with its glyph codes on first use.</summary>
    public Font PickScript(int face, float pixelSize)
    {
        var index = BaseSizes.Length - 1;
        for (var i = 0; i < BaseSizes.Length; i++)
            if (BaseSizes[i] >= pixelSize) { index = i; break; }
        if (_scripts[face][index] is { } loaded) return loaded;
        var codes = Shaper.GlyphCodes(face);
        var font = RL.LoadFontEx(Path.Combine(_folder, InterfaceShaper.Files[face]), BaseSizes[index], codes, codes.Length);
        RL.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        _scripts[face][index] = font;
        return font;
    }

    private static (float Ascent, float Line) LineEms(byte[] font, string name)
    {
        var head = FontCharacterMap.FindTable(font, "head", name);
        var hhea = FontCharacterMap.FindTable(font, "hhea", name);
        if (head.Length < 20 || hhea.Length < 8) throw new InvalidDataException($"Font {name} has a short head or hhea table.");
        float em = System.Buffers.Binary.BinaryPrimitives.ReadUInt16BigEndian(head[18..]);
        float ascent = System.Buffers.Binary.BinaryPrimitives.ReadInt16BigEndian(hhea[4..]);
        float descent = -System.Buffers.Binary.BinaryPrimitives.ReadInt16BigEndian(hhea[6..]);
        return (ascent / em, (ascent + descent) / em);
    }

    private sealed record Face(byte[] Bytes, FontCharacterMap Characters)
    {
        public static Face Read(string path)
        {
            if (!File.Exists(path)) throw new FileNotFoundException($"Font file {path} is missing.", path);
            var bytes = File.ReadAllBytes(path);
            return new Face(bytes, FontCharacterMap.Read(bytes, path));
        }
    }

    private static Font[] LoadFace(Face main, Face fallback)
    {
        var own = InterfaceCharacters.FromMain(main.Characters);
        var borrowed = InterfaceCharacters.FromFallback(main.Characters, fallback.Characters);
        var faces = new Font[BaseSizes.Length];
        for (var i = 0; i < BaseSizes.Length; i++)
        {
            faces[i] = Combine(BaseSizes[i], (main.Bytes, own), (fallback.Bytes, borrowed));
            RL.SetTextureFilter(faces[i].Texture, TextureFilter.Bilinear);
        }
        return faces;
    }

    /// <summary>One Raylib font whose glyphs come from several files, packed in one atlas the way LoadFontEx packs one file's.</summary>
    private static Font Combine(int size, params (byte[] Bytes, int[] Codepoints)[] parts)
    {
        const int padding = 4;
        var count = parts.Sum(p => p.Codepoints.Length);
        var glyphs = (GlyphInfo*)RL.MemAlloc((uint)(sizeof(GlyphInfo) * count));
        var at = 0;
        foreach (var (bytes, codepoints) in parts)
        {
            if (codepoints.Length == 0) continue;
            GlyphInfo* loaded;
            fixed (byte* data = bytes)
            fixed (int* cps = codepoints)
                loaded = RL.LoadFontData(data, bytes.Length, size, cps, codepoints.Length, FontType.Default);
            if (loaded == null) throw new InvalidDataException("A font file could not be read.");
            System.Buffer.MemoryCopy(loaded, glyphs + at, sizeof(GlyphInfo) * (count - at), sizeof(GlyphInfo) * codepoints.Length);
            RL.MemFree(loaded); // the glyph images now belong to the combined array
            at += codepoints.Length;
        }
        Rectangle* recs;
        var atlas = RL.GenImageFontAtlas(glyphs, &recs, at, size, padding, 0);
        var font = new Font { BaseSize = size, GlyphCount = at, GlyphPadding = padding, Glyphs = glyphs, Recs = recs, Texture = RL.LoadTextureFromImage(atlas) };
        RL.UnloadImage(atlas);
        return font;
    }

    public void Dispose()
    {
        foreach (var f in _regular) RL.UnloadFont(f);
        foreach (var f in _bold) RL.UnloadFont(f);
        foreach (var sizes in _scripts)
            foreach (var f in sizes)
                if (f is { } font) RL.UnloadFont(font);
        Shaper.Dispose();
    }
}
