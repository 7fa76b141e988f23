namespace Whereabouts.Services.Analytics;

/// <summary>What a level event says about the pick: the answer, what was picked (null for nothing), how far off and the score.</summary>
public readonly record struct LevelDetails(string Answer, string? Picked, double? DistanceKm, int? Score);
