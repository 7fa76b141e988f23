namespace Street.Data;

/// <summary>The roof shapes a building can have.</summary>
public enum RoofKind
{
    /// <summary>A flat top with a trim edge.</summary>
    Flat,

    /// <summary>A tiled ridge roof, its ridge along the street.</summary>
    Gable,

    /// <summary>A ridge roof that slopes in at both ends too.</summary>
    Hip,

    /// <summary>A flat top crowned by a small dome.</summary>
    Dome,

    /// <summary>A raised wall edge hiding a flat roof, with a box on top.</summary>
    Parapet,
}
