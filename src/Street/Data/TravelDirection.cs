namespace Street.Data;

/// <summary>Whether a vehicle travels along +z (away from the street start) or back towards it.</summary>
public enum TravelDirection
{
    /// <summary>Along +z, away from the street's start.</summary>
    Ahead,

    /// <summary>Towards the street's start.</summary>
    Oncoming,
}
