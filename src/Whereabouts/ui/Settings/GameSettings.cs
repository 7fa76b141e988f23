using Host.Audio;
using Host.Prefs;
using Host.Runtime;

namespace Template.Scripts.UI.Settings;

/// <summary>
/// The player's settings, each kept in the preference store under its own key and read from there
/// whenever it is needed, so a change takes effect at once. Out-of-range stored values read as the
/// nearest valid one.
/// </summary>
public static class GameSettings
{
    public const string EffectsVolumeKey = "SoundVolume";
    public const string AmbienceVolumeKey = "AmbienceVolume";
    public const string MutedKey = "SoundMuted";
    public const string ColoursKey = "Colours";
    public const string UnitsKey = "Units";
    public const string GlobeSensitivityKey = "GlobeDragSensitivity";
    public const string StreetSensitivityKey = "StreetDragSensitivity";
    public const string ShowAimNameKey = "ShowAimName";
    public const string ReducedMotionKey = "ReducedMotion";
    public const string HowToPlaySeenKey = "HowToPlaySeen";

    public const int DefaultEffectsVolume = 80;
    public const int DefaultAmbienceVolume = 50;
    public const float MinSensitivity = 0.25f;
    public const float MaxSensitivity = 3f;

    /// <summary>Transition times are multiplied by this with reduced motion on.</summary>
    public const float ReducedMotionTimeScale = 0.35f;

    private static PreferenceStore Prefs => Engine.Current.Prefs;

    /// <summary>Effects volume in percent, 0 to 100.</summary>
    public static int EffectsVolume
    {
        get => Math.Clamp(Prefs.GetInt(EffectsVolumeKey, DefaultEffectsVolume), 0, 100);
        set { Prefs.SetInt(EffectsVolumeKey, Math.Clamp(value, 0, 100)); ApplyAudio(Engine.Current); }
    }

    /// <summary>Ambience and music volume in percent, 0 to 100.</summary>
    public static int AmbienceVolume
    {
        get => Math.Clamp(Prefs.GetInt(AmbienceVolumeKey, DefaultAmbienceVolume), 0, 100);
        set { Prefs.SetInt(AmbienceVolumeKey, Math.Clamp(value, 0, 100)); ApplyAudio(Engine.Current); }
    }

    public static bool Muted
    {
        get => Prefs.GetInt(MutedKey, 0) == 1;
        set { Prefs.SetInt(MutedKey, value ? 1 : 0); ApplyAudio(Engine.Current); }
    }

    public static ColourScheme Colours
    {
        get => Prefs.GetInt(ColoursKey, 0) is var v && Enum.IsDefined((ColourScheme)v) ? (ColourScheme)v : ColourScheme.Standard;
        set => Prefs.SetInt(ColoursKey, (int)value);
    }

    public static DistanceUnit Units
    {
        get => Prefs.GetInt(UnitsKey, 0) == 1 ? DistanceUnit.Miles : DistanceUnit.Kilometres;
        set => Prefs.SetInt(UnitsKey, (int)value);
    }

    /// <summary>Multiplier on globe drags, 1 by default.</summary>
    public static float GlobeSensitivity
    {
        get => ClampSensitivity(Prefs.GetFloat(GlobeSensitivityKey, 1f));
        set => Prefs.SetFloat(GlobeSensitivityKey, ClampSensitivity(value));
    }

    /// <summary>Multiplier on street look-around drags, 1 by default.</summary>
    public static float StreetSensitivity
    {
        get => ClampSensitivity(Prefs.GetFloat(StreetSensitivityKey, 1f));
        set => Prefs.SetFloat(StreetSensitivityKey, ClampSensitivity(value));
    }

    /// <summary>Whether the name of the place under the aim is shown; hiding it makes a harder game.</summary>
    public static bool ShowAimName
    {
        get => Prefs.GetInt(ShowAimNameKey, 1) != 0;
        set => Prefs.SetInt(ShowAimNameKey, value ? 1 : 0);
    }

    /// <summary>Shorter transitions and no idle spin of the globe.</summary>
    public static bool ReducedMotion
    {
        get => Prefs.GetInt(ReducedMotionKey, 0) == 1;
        set => Prefs.SetInt(ReducedMotionKey, value ? 1 : 0);
    }

    /// <summary>The how-to-play card has been shown once.</summary>
    public static bool HowToPlaySeen
    {
        get => Prefs.GetInt(HowToPlaySeenKey, 0) == 1;
        set => Prefs.SetInt(HowToPlaySeenKey, value ? 1 : 0);
    }

    /// <summary>The factor on transition times: 1, or shorter with reduced motion.</summary>
    public static float MotionTimeScale => ReducedMotion ? ReducedMotionTimeScale : 1f;

    /// <summary>Hands the stored volumes and mute to the engine's audio.</summary>
    public static void ApplyAudio(Engine engine)
    {
        var audio = engine.Audio;
        var prefs = engine.Prefs;
        audio.SetVolume(AudioBus.Effects, Math.Clamp(prefs.GetInt(EffectsVolumeKey, DefaultEffectsVolume), 0, 100) / 100f);
        audio.SetVolume(AudioBus.Ambience, Math.Clamp(prefs.GetInt(AmbienceVolumeKey, DefaultAmbienceVolume), 0, 100) / 100f);
        audio.Muted = prefs.GetInt(MutedKey, 0) == 1;
    }

    private static float ClampSensitivity(float value) =>
        float.IsFinite(value) ? Math.Clamp(value, MinSensitivity, MaxSensitivity) : 1f;
}
