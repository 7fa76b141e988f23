namespace Whereabouts.Progression.Record;

/// <summary>What the player's record says about one place.</summary>
public enum Mastery
{
    NeverMet = 0,
    Missed = 1,
    Won = 2,
    WonFirstTry = 3,
}
