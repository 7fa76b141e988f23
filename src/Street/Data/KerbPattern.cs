namespace Street.Data;

/// <summary>How the kerb stones are coloured.</summary>
public enum KerbPattern
{
    /// <summary>One colour.</summary>
    Plain,

    /// <summary>Alternating blocks of the kerb's colours.</summary>
    Striped,
}
