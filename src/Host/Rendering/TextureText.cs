using Host.Maths;

namespace Host.Rendering;

/// <summary>
/// A line of text the renderer draws into a texture over its pixels when it uploads it, centred in
/// a pixel box (from the top left). The text is in visual order, left to right; each character
/// must be in the face, a font file name under assets/Fonts. Vertical text stacks the characters.
/// </summary>
public sealed record TextureText(string Text, string FontFile, int X, int Y, int Width, int Height, Color Ink, bool Vertical = false);
