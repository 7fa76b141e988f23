using System.Globalization;
using System.Text;
using SkiaSharp;
using Svg.Skia;

namespace Flags;

/// <summary>
/// The flag sheet: one 4:3 cell a flag in rows of <see cref="Columns"/>, each with a gutter that
/// repeats its edge pixels so the smaller mipmap levels do not blend in a neighbour.
/// </summary>
internal sealed class SheetWriter
{
    public const int CellWidth = 128;
    public const int CellHeight = 96;
    public const int Gutter = 4;
    public const int Columns = 16;
    private const int StrideX = CellWidth + 2 * Gutter;
    private const int StrideY = CellHeight + 2 * Gutter;

    private readonly SKBitmap _sheet;
    private readonly bool[] _opaque;

    public SheetWriter(int count)
    {
        var rows = (count + Columns - 1) / Columns;
        _sheet = new SKBitmap(new SKImageInfo(Columns * StrideX, rows * StrideY, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        _sheet.Erase(SKColors.Transparent);
        _opaque = new bool[count];
    }

    public void Draw(int index, string svgPath)
    {
        using var svg = new SKSvg();
        if (svg.Load(svgPath) is not { } picture) throw new InvalidDataException($"{svgPath}: does not read as SVG");
        using var cell = new SKBitmap(new SKImageInfo(CellWidth, CellHeight, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using (var canvas = new SKCanvas(cell))
        {
            canvas.Clear(SKColors.Transparent);
            var box = picture.CullRect;
            canvas.Scale(CellWidth / box.Width, CellHeight / box.Height);
            canvas.Translate(-box.Left, -box.Top);
            canvas.DrawPicture(picture);
        }
        var (x0, y0) = (index % Columns * StrideX + Gutter, index / Columns * StrideY + Gutter);
        var clear = 0;
        for (var y = 0; y < CellHeight; y++)
            for (var x = 0; x < CellWidth; x++)
                if (cell.GetPixel(x, y).Alpha < 128) clear++;
        // A soft edge a sliver wide is antialiasing, made solid; a flag that leaves a real part of its cell clear (Nepal) keeps its shape.
        var opaque = clear < CellWidth * CellHeight / 100;
        for (var y = -Gutter; y < CellHeight + Gutter; y++)
            for (var x = -Gutter; x < CellWidth + Gutter; x++)
            {
                var c = cell.GetPixel(Math.Clamp(x, 0, CellWidth - 1), Math.Clamp(y, 0, CellHeight - 1));
                _sheet.SetPixel(x0 + x, y0 + y, opaque ? c.WithAlpha(255) : c);
            }
        _opaque[index] = opaque;
    }

    public void Save(string path)
    {
        using var data = _sheet.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
    }

    /// <summary>The index: a header with the cell geometry, then a line per flag (alpha-3, alpha-2, column, row, shape).</summary>
    public string Index(IReadOnlyList<(string Cca3, string Cca2)> codes)
    {
        var sb = new StringBuilder();
        sb.Append(CultureInfo.InvariantCulture, $"whereabouts-flags 1 cell {CellWidth} {CellHeight} gutter {Gutter} columns {Columns}\n");
        for (var i = 0; i < codes.Count; i++)
            sb.Append(CultureInfo.InvariantCulture, $"{codes[i].Cca3} {codes[i].Cca2} {i % Columns} {i / Columns} {(_opaque[i] ? "rect" : "shaped")}\n");
        return sb.ToString();
    }
}
