namespace Street.Data;

/// <summary>How a building's windows are drawn.</summary>
public enum WindowKind
{
    /// <summary>Framed panes with a mullion.</summary>
    Grid,

    /// <summary>Panes between a pair of shutters.</summary>
    Shuttered,

    /// <summary>Tall panes with a round top.</summary>
    Arched,

    /// <summary>One band of glass across each floor.</summary>
    Ribbon,

    /// <summary>Small openings in thick walls.</summary>
    Small,

    /// <summary>No windows: blank walls.</summary>
    None,
}
