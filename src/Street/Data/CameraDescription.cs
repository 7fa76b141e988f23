namespace Street.Data;

/// <summary>Where a viewer of the street stands and looks, in street space.</summary>
public sealed class CameraDescription
{
    /// <summary>Across the street from the centre line, in metres.</summary>
    public float X { get; set; } = 1.5f;

    /// <summary>Eye height above the road, in metres.</summary>
    public float Y { get; set; } = 1.7f;

    /// <summary>Along the street, in metres.</summary>
    public float Z { get; set; }

    /// <summary>Degrees turned to the right from looking along +z.</summary>
    public float Yaw { get; set; }

    /// <summary>Degrees tilted down from level.</summary>
    public float Pitch { get; set; }
}
