
/*
 * Gives GameSounds the names it passes to the audio engine, so each constant must match its sound
 * file's stem.
 */
using Street.Data;

namespace Whereabouts.Game.Sound;

/// <summary>The game's sounds, by their file stem under assets/Sounds.</summary>
public static class SoundNames
{
    public const string Click = "click";
    public const string Whoosh = "whoosh";
    public const string Tick = "tick";
    public const string Win = "win";
    public const string Miss = "miss";
    public const string Coins = "coins";

    /// <summary>
    /// A kind without an arm of its own falls back to the city bed, so a newly added kind still
    /// gets a sound.
    /// </summary>
    public static string Ambience(AmbienceKind kind) => kind switch
    {
        AmbienceKind.Harbour => "ambience-harbour",
        AmbienceKind.Countryside => "ambience-countryside",
        AmbienceKind.Desert => "ambience-desert",
        _ => "ambience-city",
    };
}
