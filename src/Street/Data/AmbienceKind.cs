namespace Street.Data;

/// <summary>The sound bed looping under a street.</summary>
public enum AmbienceKind
{
    /// <summary>Traffic and voices between buildings.</summary>
    City,

    /// <summary>Water against a quay, with gulls.</summary>
    Harbour,

    /// <summary>Birds and wind in open country.</summary>
    Countryside,

    /// <summary>Wind over bare sand and stone.</summary>
    Desert,
}
