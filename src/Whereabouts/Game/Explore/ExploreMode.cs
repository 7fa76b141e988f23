namespace Whereabouts.Game.Explore;

/// <summary>How an Explore run ends: never, or at the first miss.</summary>
public enum ExploreMode
{
    /// <summary>An endless stream of streets.</summary>
    Endless,

    /// <summary>One miss ends the run; the best streak per scope is kept.</summary>
    Streak,
}
