namespace Street.Data;

/// <summary>The silhouettes a horizon ring can show.</summary>
public enum HorizonKind
{
    /// <summary>Jagged peaks.</summary>
    Mountains,

    /// <summary>Rounded ridges.</summary>
    Hills,

    /// <summary>Low waves of sand.</summary>
    Dunes,

    /// <summary>Flat-topped tables of rock.</summary>
    Mesas,

    /// <summary>Tower blocks of a distant city.</summary>
    Skyline,
}
