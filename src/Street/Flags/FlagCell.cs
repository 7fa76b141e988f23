namespace Street.Flags;

/// <summary>Where one country's flag sits in the flag sheet, in pixels from the top left, and whether it has a shape of its own.</summary>
/// <param name="X">Left edge of the flag (inside its gutter).</param>
/// <param name="Y">Top edge of the flag.</param>
/// <param name="Width">Width of the flag in pixels.</param>
/// <param name="Height">Height of the flag in pixels.</param>
/// <param name="Shaped">Whether the flag leaves part of its cell clear (Nepal's pennants) rather than filling a rectangle.</param>
public readonly record struct FlagCell(int X, int Y, int Width, int Height, bool Shaped);
