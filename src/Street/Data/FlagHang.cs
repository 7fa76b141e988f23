namespace Street.Data;

/// <summary>Which way a flag's cloth flies from its pole.</summary>
public enum FlagHang
{
    /// <summary>Out over the road, its face turned up and down the street where the camera looks.</summary>
    Across,

    /// <summary>Along the street, edge-on to a camera looking down it.</summary>
    Along,
}
