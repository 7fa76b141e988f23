namespace Street.Text;

/// <summary>
/// A glyph of a shaped line in display order: glyph <see cref="Glyph"/> of face <see cref="FontFile"/>,
/// its pen at <see cref="X"/> along the line and raised by <see cref="Y"/>, in ems; <see cref="Name"/>
/// is the face's name for it; <see cref="Cluster"/> the index of the first character it stands for.
/// </summary>
public readonly record struct ShapedGlyph(string FontFile, int Glyph, string Name, float X, float Y, int Cluster);
