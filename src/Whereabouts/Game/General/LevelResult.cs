namespace Whereabouts.Game.General;

/// <summary>The judged pick of a level, fired once when it is judged, before the reveal.</summary>
public struct LevelResult
{
    public bool IsWin;

    /// <summary>The level's answer.</summary>
    public string Answer;

    /// <summary>What the player picked, or null when nothing was under the aim.</summary>
    public string? Picked;

    /// <summary>Kilometres from the aim's point to the answer; null without an aimed point.</summary>
    public double? DistanceKm;

    public int Score;

    /// <summary>On a city level: a city of the answer's country was picked, but not the answer.</summary>
    public bool RightCountry;

    /// <summary>Whole kilometres as the player reads them, e.g. 342.</summary>
    public readonly long RoundedKm => DistanceKm is { } d ? (long)Math.Round(d, MidpointRounding.AwayFromZero) : 0;
}
