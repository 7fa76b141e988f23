namespace Whereabouts.Game.Drills;

/// <summary>How one question of a round ended: right or not, and its score out of 5,000 as a level's.</summary>
public readonly record struct DrillAnswer(string Country, bool Right, int Score);
