namespace Street.Text;

/// <summary>
/// One line of shaped text: glyphs left to right, the pen's total advance, and the ink's top above
/// and bottom below the baseline, all in ems.
/// </summary>
public sealed record ShapedLine(IReadOnlyList<ShapedGlyph> Glyphs, float Width, float InkTop, float InkBottom)
{
    /// <summary>Characters (by index) that no face has a glyph for.</summary>
    public IReadOnlyList<int> Missing { get; init; } = [];

    /// <summary>The glyphs' names in the font, left to right.</summary>
    public IEnumerable<string> GlyphNames => Glyphs.Select(g => g.Name);
}
