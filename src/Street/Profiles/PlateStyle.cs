namespace Street.Profiles;

/// <summary>How number plates look: the layout and its colours.</summary>
/// <param name="Layout">"plain", "eu" (a blue band with the country letters at the left) or "uk" (white at the front, the colour given at the rear).</param>
/// <param name="Background">The plate's colour, "#RRGGBB" (the rear plate's for "uk").</param>
/// <param name="Characters">The characters' colour, "#RRGGBB".</param>
public readonly record struct PlateStyle(string Layout, string Background, string Characters);
