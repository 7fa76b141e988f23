using Host.Resources;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Host.Raylib.Ui;

/// <summary>
/// The shipped TTF faces, each rasterised at a few sizes; text draws from the nearest size at or
/// above the wanted one so it stays sharp. Covers Latin with its accents, for place names.
/// </summary>
internal sealed unsafe class FontSet : IDisposable
{
    private static readonly int[] BaseSizes = [20, 40, 80];
    private readonly Font[] _regular;
    private readonly Font[] _bold;

    private FontSet(Font[] regular, Font[] bold)
    {
        _regular = regular;
        _bold = bold;
    }

    public const string RegularFile = "NotoSans-Regular.ttf";
    public const string BoldFile = "NotoSans-Bold.ttf";

    /// <summary>Loads the faces from assets/Fonts; throws with the path when a file is missing.</summary>
    public static FontSet Load()
    {
        var folder = AssetPaths.Find("Fonts");
        var codepoints = Codepoints();
        return new FontSet(LoadFace(Path.Combine(folder, RegularFile), codepoints), LoadFace(Path.Combine(folder, BoldFile), codepoints));
    }

    public Font Pick(float pixelSize, bool bold)
    {
        var faces = bold ? _bold : _regular;
        for (var i = 0; i < BaseSizes.Length; i++)
            if (BaseSizes[i] >= pixelSize) return faces[i];
        return faces[^1];
    }

    private static Font[] LoadFace(string path, int[] codepoints)
    {
        if (!File.Exists(path)) throw new FileNotFoundException($"Font file {path} is missing.", path);
        var faces = new Font[BaseSizes.Length];
        for (var i = 0; i < BaseSizes.Length; i++)
        {
            faces[i] = RL.LoadFontEx(path, BaseSizes[i], codepoints, codepoints.Length);
            RL.SetTextureFilter(faces[i].Texture, TextureFilter.Bilinear);
        }
        return faces;
    }

    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c <= 126; c++) list.Add(c);
        for (var c = 160; c <= 383; c++) list.Add(c); // Latin-1 and Latin Extended-A
        for (var c = 0x218; c <= 0x21B; c++) list.Add(c); // Romanian comma-below letters
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC]);
        return list.ToArray();
    }

    public void Dispose()
    {
        foreach (var f in _regular) RL.UnloadFont(f);
        foreach (var f in _bold) RL.UnloadFont(f);
    }
}
