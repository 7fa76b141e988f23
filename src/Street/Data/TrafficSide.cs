namespace Street.Data;

/// <summary>The side of the road vehicles keep to.</summary>
public enum TrafficSide
{
    /// <summary>Vehicles keep right, as in most countries.</summary>
    Right,

    /// <summary>Vehicles keep left, as in Britain and Japan.</summary>
    Left,
}
