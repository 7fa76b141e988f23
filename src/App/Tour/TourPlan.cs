namespace App.Tour;

/// <summary>
/// What a tour does: take pictures at the fixed delta with the frame rate unbounded, or play like
/// a player at the game's own frame rate and the real frame delta, for measuring.
/// </summary>
public sealed record TourPlan
{
    /// <summary>The folder the pictures go to; null takes none.</summary>
    public string? PictureDirectory { get; init; }

    /// <summary>How many levels to play; 0 plays each level once and ends at the first repeat.</summary>
    public int Levels { get; init; }

    /// <summary>
    /// A player's pace at the game's frame rate and the real frame delta: looks around the street
    /// with a drag, turns the globe to the pick, misses on every other level, rests on the finish screen.
    /// </summary>
    public bool PlayerPace { get; init; }

    /// <summary>Every level once, with its pictures saved to the folder.</summary>
    public static TourPlan Pictures(string directory) => new() { PictureDirectory = directory };

    /// <summary>This many levels in the game's order as a player would play them, without pictures.</summary>
    public static TourPlan Play(int levels)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(levels, 1);
        return new TourPlan { Levels = levels, PlayerPace = true };
    }
}
