namespace Street.Data;

/// <summary>A side of the street, seen looking along +z from its start.</summary>
public enum StreetSide
{
    /// <summary>The side at negative x.</summary>
    Left,

    /// <summary>The side at positive x.</summary>
    Right,
}
