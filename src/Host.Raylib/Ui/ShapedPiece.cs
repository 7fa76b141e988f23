namespace Host.Raylib.Ui;

/// <summary>
/// One piece of a shaped interface line in display order: a run the interface font draws as it is
/// (<see cref="Utf8"/> set), or one glyph of a script face at its private-use code, offset and
/// advance in ems.
/// </summary>
internal readonly record struct ShapedPiece(byte[]? Utf8, int Face, int Codepoint, float X, float Y, float Advance, int Cluster);
