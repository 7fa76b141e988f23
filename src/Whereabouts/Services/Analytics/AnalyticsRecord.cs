namespace Whereabouts.Services.Analytics;

/// <summary>One level event as the kit's substitute stores it.</summary>
public readonly record struct AnalyticsRecord(string Event, int Level, int? Score, DateTimeOffset Time, LevelDetails? Details = null);
