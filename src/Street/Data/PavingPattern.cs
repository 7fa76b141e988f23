namespace Street.Data;

/// <summary>The pattern laid on the pavement.</summary>
public enum PavingPattern
{
    /// <summary>Smooth, in one colour.</summary>
    Plain,

    /// <summary>Square flagstones.</summary>
    Slabs,

    /// <summary>Small brick pavers.</summary>
    Bricks,

    /// <summary>Rounded stone setts.</summary>
    Cobbles,
}
