using Host.Maths;

namespace Host.Rendering;

/// <summary>
/// A line of text the renderer draws into a texture over its pixels when it uploads it, centred in
/// a pixel box (from the top left). The text is in visual order, left to right; each character
/// must be in the face, a font file name under assets/Fonts. Vertical text stacks the characters.
/// When <see cref="Glyphs"/> is set the text was shaped already: the renderer draws those glyphs
/// where they stand and uses <see cref="Text"/> only to name the line.
/// </summary>
public sealed record TextureText(string Text, string FontFile, int X, int Y, int Width, int Height, Color Ink, bool Vertical = false)
{
    /// <summary>The shaped glyphs, or null to draw <see cref="Text"/> character by character.</summary>
    public IReadOnlyList<TextureGlyph>? Glyphs { get; init; }
}
