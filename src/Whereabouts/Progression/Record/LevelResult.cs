namespace Whereabouts.Progression.Record;

/// <summary>
/// How one level ended, fired on the scene's bus once per finish. <paramref name="DistanceKm"/> is
/// how far the pick was from the answer, or null when it is not known;
/// <paramref name="Picked"/> what the player picked, null when nothing or not known.
/// </summary>
public readonly record struct LevelResult(int Level, string Country, bool Won, bool FirstTry, int Score, double? DistanceKm, bool Review, string? Picked = null);
