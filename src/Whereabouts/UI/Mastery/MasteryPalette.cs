/*
 * Maps a mastery state to its legend colour and to its caption, through two switches that must be
 * kept in step. MasteryLayout reads both for each legend row.
 */
using Host.Maths;

namespace Whereabouts.UI.Mastery;

/// <summary>Colours of the record's four states, told apart by lightness as well as hue so they read without colour vision.</summary>
public static class MasteryPalette
{
    public static readonly Color NeverMet = new(0.42f, 0.44f, 0.48f);
    public static readonly Color Missed = new(0.84f, 0.37f, 0.0f);
    public static readonly Color Won = new(0.34f, 0.71f, 0.91f);
    public static readonly Color WonFirstTry = new(0.94f, 0.89f, 0.26f);

    /// <summary>
    /// NeverMet falls to the default arm, as does a value with no arm of its own, so a new state
    /// would look never met until it is added here and in Caption.
    /// </summary>
    public static Color Of(Whereabouts.Progression.Record.Mastery mastery) => mastery switch
    {
        Whereabouts.Progression.Record.Mastery.Missed => Missed,
        Whereabouts.Progression.Record.Mastery.Won => Won,
        Whereabouts.Progression.Record.Mastery.WonFirstTry => WonFirstTry,
        _ => NeverMet,
    };

    public static string Caption(Whereabouts.Progression.Record.Mastery mastery) => mastery switch
    {
        Whereabouts.Progression.Record.Mastery.Missed => "Missed",
        Whereabouts.Progression.Record.Mastery.Won => "Won",
        Whereabouts.Progression.Record.Mastery.WonFirstTry => "Won first try",
        _ => "Never met",
    };
}
