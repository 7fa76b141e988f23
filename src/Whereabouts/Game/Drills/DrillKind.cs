namespace Whereabouts.Game.Drills;

/// <summary>What a drill shows and what the player picks on the globe.</summary>
public enum DrillKind
{
    /// <summary>The flag shown; pick its country.</summary>
    Flag,

    /// <summary>The capital named; pick its country.</summary>
    Capital,

    /// <summary>The country's shape shown flat; pick it.</summary>
    Outline,

    /// <summary>A country named; pick every land neighbour of it.</summary>
    Neighbours,
}
