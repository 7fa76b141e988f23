using System.Globalization;
using System.Numerics;
using Host.Rendering;
using Host.Resources;

namespace Street.Flags;

/// <summary>
/// Every country's real flag, baked by tools/Flags from SVG into one image with an index by ISO
/// code; read through the resource store once per process and shared, never changed.
/// </summary>
public sealed class FlagSheet
{
    /// <summary>The sheet's image under the assets folder.</summary>
    public const string ImagePath = "Flags/flags.png";

    /// <summary>The sheet's index under the assets folder.</summary>
    public const string IndexPath = "Flags/flags.txt";

    private readonly Dictionary<string, FlagCell> _cells;
    private readonly Dictionary<string, Texture2D> _single = new(StringComparer.OrdinalIgnoreCase);

    private FlagSheet(Texture2D image, Dictionary<string, FlagCell> cells, int gutter)
    {
        Image = image;
        _cells = cells;
        Gutter = gutter;
    }

    /// <summary>The whole sheet, mipmapped; its gutters repeat each flag's edge so smaller levels keep to their flag.</summary>
    public Texture2D Image { get; }

    /// <summary>Pixels of repeated edge around each flag.</summary>
    public int Gutter { get; }

    /// <summary>How many flags the sheet holds.</summary>
    public int Count => _cells.Count / 2;

    /// <summary>Whether the sheet holds the flag of an alpha-3 or alpha-2 code (any case).</summary>
    public bool Has(string? code) => code != null && _cells.ContainsKey(code);

    /// <summary>The cell of a code's flag.</summary>
    /// <exception cref="KeyNotFoundException">The sheet has no flag for the code.</exception>
    public FlagCell Cell(string code) =>
        _cells.TryGetValue(code, out var cell) ? cell : throw new KeyNotFoundException($"The flag sheet has no flag for \"{code}\".");

    /// <summary>The flag's corners in texture coordinates of <see cref="Image"/>.</summary>
    public (Vector2 Min, Vector2 Max) UvOf(string code)
    {
        var c = Cell(code);
        return (new Vector2(c.X / (float)Image.Width, c.Y / (float)Image.Height),
            new Vector2((c.X + c.Width) / (float)Image.Width, (c.Y + c.Height) / (float)Image.Height));
    }

    /// <summary>The flag alone as its own small texture (for the interface), made once per code.</summary>
    public Texture2D Single(string code)
    {
        if (_single.TryGetValue(code, out var made)) return made;
        var c = Cell(code);
        var t = new Texture2D(c.Width, c.Height, "flag-" + code.ToLowerInvariant());
        for (var y = 0; y < c.Height; y++)
            Array.Copy(Image.Pixels, ((c.Y + y) * Image.Width + c.X) * 4, t.Pixels, y * c.Width * 4, c.Width * 4);
        _single[code] = t;
        return t;
    }

    /// <summary>The shipped sheet, read once per store; null when its files are absent.</summary>
    /// <exception cref="InvalidDataException">The image or the index does not read; the message names the file and line.</exception>
    public static FlagSheet? Load(ResourceStore resources)
    {
        var index = resources.LoadAsset(IndexPath, (text, _) => text);
        if (index == null) return null;
        return resources.LoadBinaryAsset(ImagePath, (bytes, file) => Parse(PngDecoder.Decode(bytes, file), index, IndexPath));
    }

    /// <summary>A sheet from its image and index text.</summary>
    /// <exception cref="InvalidDataException">
    /// The index is malformed or names a cell outside the image; the message holds one line per bad
    /// row or field ("Flags/flags.txt: line 7: column: …").
    /// </exception>
    public static FlagSheet Parse(Texture2D image, string index, string file = IndexPath)
    {
        var problems = new List<string>();
        var lines = index.Replace("\r", "", StringComparison.Ordinal).Split('\n');
        var head = lines[0].Split(' ');
        if (head.Length != 9 || head[0] != "whereabouts-flags" || head[1] != "1" || head[2] != "cell" || head[5] != "gutter" || head[7] != "columns")
            throw new InvalidDataException($"{file}: line 1: header: is not a flag sheet header.");
        int w = Int(head[3], file, 1, "cell width", 1, problems), h = Int(head[4], file, 1, "cell height", 1, problems), gutter = Int(head[6], file, 1, "gutter", 0, problems);
        if (problems.Count > 0) throw new InvalidDataException(string.Join('\n', problems));
        var cells = new Dictionary<string, FlagCell>(StringComparer.OrdinalIgnoreCase);
        var lineOf = new Dictionary<string, int>(StringComparer.OrdinalIgnoreCase);
        for (var i = 1; i < lines.Length; i++)
        {
            if (lines[i].Length == 0) continue;
            var line = i + 1;
            var f = lines[i].Split(' ');
            if (f.Length != 5)
            {
                problems.Add($"{file}: line {line}: row: is not \"CCA3 CC column row rect|shaped\".");
                continue;
            }
            var before = problems.Count;
            if (!Code(f[0], 3)) problems.Add($"{file}: line {line}: cca3: \"{f[0]}\" is not three capital letters.");
            if (!Code(f[1], 2)) problems.Add($"{file}: line {line}: cca2: \"{f[1]}\" is not two capital letters.");
            int col = Int(f[2], file, line, "column", 0, problems), row = Int(f[3], file, line, "row", 0, problems);
            if (f[4] is not ("rect" or "shaped")) problems.Add($"{file}: line {line}: shape: \"{f[4]}\" is not rect or shaped.");
            if (problems.Count != before) continue;
            var cell = new FlagCell(col * (w + 2 * gutter) + gutter, row * (h + 2 * gutter) + gutter, w, h, f[4] == "shaped");
            if ((long)cell.X + w + gutter > image.Width || (long)cell.Y + h + gutter > image.Height)
                problems.Add($"{file}: line {line}: column/row: cell {col},{row} lies outside the {image.Width}×{image.Height} image.");
            else if (lineOf.TryGetValue(f[0], out var first) || lineOf.TryGetValue(f[1], out first))
                problems.Add($"{file}: line {line}: cca3/cca2: repeats a code of line {first}.");
            else
            {
                cells[f[0]] = cells[f[1]] = cell;
                lineOf[f[0]] = lineOf[f[1]] = line;
            }
        }
        if (problems.Count > 0) throw new InvalidDataException(string.Join('\n', problems));
        image.Mipmapped = true;
        return new FlagSheet(image, cells, gutter);
    }

    private static bool Code(string s, int length) => s.Length == length && s.All(char.IsAsciiLetterUpper);

    // A whole number no smaller than min, small enough that cell sums cannot overflow.
    private static int Int(string s, string file, int line, string field, int min, List<string> problems)
    {
        if (int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out var v) && v >= min && v <= 1 << 16) return v;
        problems.Add($"{file}: line {line}: {field}: \"{s}\" is not a whole number from {min} to {1 << 16}.");
        return min;
    }
}
