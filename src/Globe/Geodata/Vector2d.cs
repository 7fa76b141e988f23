namespace Globe.Geodata;

/// <summary>A 2D point of doubles; in outlines X is the latitude and Y the longitude.</summary>
public readonly record struct Vector2d(double X, double Y);
