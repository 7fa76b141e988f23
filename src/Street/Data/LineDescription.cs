namespace Street.Data;

/// <summary>A painted road marking.</summary>
public sealed class LineDescription
{
    /// <summary>How the line is painted.</summary>
    public LineStyle Style { get; set; } = LineStyle.Dashed;

    /// <summary>Paint colour.</summary>
    public string Color { get; set; } = "#EDEDE6";

    /// <summary>Painted width, in metres.</summary>
    public float Width { get; set; } = 0.15f;
}
