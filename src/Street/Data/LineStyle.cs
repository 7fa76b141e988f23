namespace Street.Data;

/// <summary>How a road marking is painted.</summary>
public enum LineStyle
{
    /// <summary>No marking.</summary>
    None,

    /// <summary>One unbroken line.</summary>
    Solid,

    /// <summary>A broken line.</summary>
    Dashed,

    /// <summary>Two unbroken lines side by side.</summary>
    Double,
}
