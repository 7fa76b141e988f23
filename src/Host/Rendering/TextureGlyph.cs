namespace Host.Rendering;

/// <summary>
/// One shaped glyph of a <see cref="TextureText"/>: glyph <see cref="Glyph"/> of the face, drawn as
/// its private-use codepoint (<see cref="PrivateCodepointBase"/> + id, which the shipped faces map),
/// with its pen at <see cref="X"/> and its line's top (baseline minus ascent) at <see cref="Top"/>,
/// in texture pixels. <see cref="PixelSize"/> is the face's line height (ascent minus descent).
/// </summary>
public readonly record struct TextureGlyph(string FontFile, int PixelSize, int Glyph, float X, float Top)
{
    /// <summary>Where the private-use codes of glyph ids begin.</summary>
    public const int PrivateCodepointBase = 0xF0000;

    /// <summary>The private-use code the renderer draws this glyph by.</summary>
    public int Codepoint => PrivateCodepointBase + Glyph;
}
