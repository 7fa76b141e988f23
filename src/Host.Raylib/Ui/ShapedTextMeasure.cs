using System.Text;
using Host.UI;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Host.Raylib.Ui;

/// <summary>
/// Text widths as the canvas renderer draws them: the interface font's advances, and shaped
/// glyph advances for the scripts it shapes. A line is measured with every rasterised size of the
/// face and the widest taken, so a line wrapped to fit fits at any window size.
/// </summary>
internal sealed unsafe class ShapedTextMeasure : ITextMeasure
{
    private readonly FontSet _fonts;

    public ShapedTextMeasure(FontSet fonts) => _fonts = fonts;

    public float Width(string line, float fontSize, bool bold)
    {
        if (line.Length == 0) return 0f;
        var pieces = InterfaceShaper.NeedsShaping(line) ? _fonts.Shaper.Shape(line) : null;
        var bytes = pieces == null ? Encoding.UTF8.GetBytes(line + "\0") : null;
        var widest = 0f;
        foreach (var font in _fonts.Faces(bold))
        {
            float width;
            if (pieces != null) width = LineWidth(pieces, font, fontSize, fontSize / _fonts.MainLine);
            else fixed (byte* text = bytes) width = RL.MeasureTextEx(font, (sbyte*)text, fontSize, 0f).X;
            widest = MathF.Max(widest, width);
        }
        return widest;
    }

    /// <summary>A shaped line's width: interface-font runs measured, script glyphs by their shaped advances at the em.</summary>
    public static float LineWidth(List<ShapedPiece> pieces, Font font, float size, float em)
    {
        var width = 0f;
        for (var p = 0; p < pieces.Count; p++) width += Advance(pieces[p], font, size, em);
        return width;
    }

    public static float Advance(in ShapedPiece piece, Font font, float size, float em)
    {
        if (piece.Utf8 is null) return piece.Advance * em;
        fixed (byte* text = piece.Utf8) return RL.MeasureTextEx(font, (sbyte*)text, size, 0f).X;
    }
}
