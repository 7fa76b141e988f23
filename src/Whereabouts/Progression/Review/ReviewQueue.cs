
using Whereabouts.Progression.Record;

namespace Whereabouts.Progression.Review;

/// <summary>
/// Which missed level comes back next: one after every <see cref="Every"/> new levels, the
/// earliest missed first, until it is won. The level just played never comes back at once.
/// </summary>
public static class ReviewQueue
{
    public const int Every = 3;

    /// <summary>The level to review now, or null when none is due.</summary>
    public static int? Due(PlayRecord record, int levelCount, int justPlayed)
    {
        if (record.NewSinceReview < Every) return null;
        foreach (var level in record.MissedNotWon(levelCount))
            if (level != justPlayed) return level;
        return null;
    }
}
