using Host.Audio;
using Host.Prefs;
using Host.Runtime;
using Whereabouts.Game.Explore;

namespace Whereabouts.UI.Settings;

/// <summary>
/// The player's settings: one table of definitions (<see cref="Rows"/>, in the panel's order), each
/// kept in the preference store under its own key and read from there whenever it is needed.
/// Out-of-range stored values read as the nearest valid one. A change raises <see cref="Changed"/>
/// once; adding a setting is a row here and a listener where it takes effect.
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
    public const string ExploreScopeKey = "ExploreScope";
    public const string ExploreSovereignOnlyKey = "ExploreSovereignOnly";
    public const string ExploreWellKnownFirstKey = "ExploreWellKnownFirst";
    public const string ExploreModeKey = "ExploreMode";

    public const int DefaultEffectsVolume = 80;
    public const int DefaultAmbienceVolume = 50;
    public const float MinSensitivity = 0.25f;
    public const float MaxSensitivity = 3f;

    public const string OnCaption = "On";
    public const string OffCaption = "Off";

    /// <summary>Transition times are multiplied by this with reduced motion on.</summary>
    public const float ReducedMotionTimeScale = 0.35f;

    private static readonly (bool, int)[] OffOn = [(false, 0), (true, 1)];

    public static readonly RangeSetting<int> EffectsVolumeSetting =
        new(EffectsVolumeKey, "EffectsVolume", "Sound effects", DefaultEffectsVolume, 0, 100, 10, v => $"{v} %");

    public static readonly RangeSetting<int> AmbienceVolumeSetting =
        new(AmbienceVolumeKey, "AmbienceVolume", "Music and ambience", DefaultAmbienceVolume, 0, 100, 10, v => $"{v} %");

    public static readonly ChoiceSetting<bool> MutedSetting = new(MutedKey, "Mute", "Mute", false, OffOn, OnOff);

    public static readonly ChoiceSetting<ColourScheme> ColoursSetting = new(ColoursKey, "Colours", "Colours", ColourScheme.Standard,
        [(ColourScheme.Standard, 0), (ColourScheme.ColourBlindSafe, 1), (ColourScheme.HighContrast, 2)],
        scheme => scheme switch
        {
            ColourScheme.ColourBlindSafe => "Colour-blind safe",
            ColourScheme.HighContrast => "High contrast",
            _ => "Standard",
        });

    public static readonly ChoiceSetting<DistanceUnit> UnitsSetting = new(UnitsKey, "Units", "Units", DistanceUnit.Kilometres,
        [(DistanceUnit.Kilometres, 0), (DistanceUnit.Miles, 1)], unit => unit == DistanceUnit.Miles ? "Miles" : "Kilometres");

    public static readonly RangeSetting<float> GlobeSensitivitySetting =
        new(GlobeSensitivityKey, "GlobeDrag", "Globe drag", 1f, MinSensitivity, MaxSensitivity, 0.25f, Times);

    public static readonly RangeSetting<float> StreetSensitivitySetting =
        new(StreetSensitivityKey, "StreetDrag", "Street drag", 1f, MinSensitivity, MaxSensitivity, 0.25f, Times);

    public static readonly ChoiceSetting<bool> ShowAimNameSetting =
        new(ShowAimNameKey, "AimName", "Name under the aim", true, OffOn, shown => shown ? "Shown" : "Hidden");

    public static readonly ChoiceSetting<bool> ReducedMotionSetting = new(ReducedMotionKey, "ReducedMotion", "Reduced motion", false, OffOn, OnOff);

    // A scope is stored as its place in the fixed list, the number a challenge code gives it too.
    public static readonly ChoiceSetting<ExploreScope> ExploreScopeSetting = new(ExploreScopeKey, "ExploreScope", "Where",
        ExploreScope.World, ExploreScope.All.Select((scope, i) => (scope, i)).ToArray(), scope => scope.Name);

    public static readonly ChoiceSetting<bool> ExploreSovereignOnlySetting = new(ExploreSovereignOnlyKey, "ExploreSovereign", "Countries",
        ExploreSettings.Default.SovereignOnly, OffOn, only => only ? "Sovereign states" : "All territories");

    public static readonly ChoiceSetting<bool> ExploreWellKnownFirstSetting = new(ExploreWellKnownFirstKey, "ExploreDifficulty", "Difficulty",
        ExploreSettings.Default.WellKnownFirst, OffOn, first => first ? "Well-known first" : "All alike");

    public static readonly ChoiceSetting<ExploreMode> ExploreModeSetting = new(ExploreModeKey, "ExploreMode", "Mode",
        ExploreSettings.Default.Mode, [(ExploreMode.Endless, 0), (ExploreMode.Streak, 1)],
        mode => mode == ExploreMode.Streak ? "Streak: one miss ends it" : "Endless");

    /// <summary>The choices the Explore panel shows before a run, in its order; the settings panel leaves them out.</summary>
    public static readonly IReadOnlyList<SettingDefinition> ExploreRows =
    [
        ExploreScopeSetting, ExploreSovereignOnlySetting, ExploreWellKnownFirstSetting, ExploreModeSetting,
    ];

    /// <summary>Every setting the panel shows, in its order.</summary>
    public static readonly IReadOnlyList<SettingDefinition> Rows =
    [
        EffectsVolumeSetting, AmbienceVolumeSetting, MutedSetting, ColoursSetting, UnitsSetting,
        GlobeSensitivitySetting, StreetSensitivitySetting, ShowAimNameSetting, ReducedMotionSetting,
    ];

    /// <summary>
    /// Raised on the main thread once for each write that changes a setting's value, after it is
    /// stored. Listeners that live with a scene take themselves off when it goes.
    /// </summary>
    public static event Action<SettingDefinition>? Changed;

    private static PreferenceStore Prefs => Engine.Current.Prefs;

    /// <summary>Effects volume in percent, 0 to 100.</summary>
    public static int EffectsVolume
    {
        get => EffectsVolumeSetting.Value;
        set => EffectsVolumeSetting.Value = value;
    }

    /// <summary>Ambience and music volume in percent, 0 to 100.</summary>
    public static int AmbienceVolume
    {
        get => AmbienceVolumeSetting.Value;
        set => AmbienceVolumeSetting.Value = value;
    }

    public static bool Muted
    {
        get => MutedSetting.Value;
        set => MutedSetting.Value = value;
    }

    public static ColourScheme Colours
    {
        get => ColoursSetting.Value;
        set => ColoursSetting.Value = value;
    }

    public static DistanceUnit Units
    {
        get => UnitsSetting.Value;
        set => UnitsSetting.Value = value;
    }

    /// <summary>Multiplier on globe drags, 1 by default.</summary>
    public static float GlobeSensitivity
    {
        get => GlobeSensitivitySetting.Value;
        set => GlobeSensitivitySetting.Value = value;
    }

    /// <summary>Multiplier on street look-around drags, 1 by default.</summary>
    public static float StreetSensitivity
    {
        get => StreetSensitivitySetting.Value;
        set => StreetSensitivitySetting.Value = value;
    }

    /// <summary>Whether the name of the place under the aim is shown; hiding it makes a harder game.</summary>
    public static bool ShowAimName
    {
        get => ShowAimNameSetting.Value;
        set => ShowAimNameSetting.Value = value;
    }

    /// <summary>Shorter transitions and no idle spin of the globe.</summary>
    public static bool ReducedMotion
    {
        get => ReducedMotionSetting.Value;
        set => ReducedMotionSetting.Value = value;
    }

    /// <summary>The how-to-play card has been shown once.</summary>
    public static bool HowToPlaySeen
    {
        get => Prefs.GetInt(HowToPlaySeenKey, 0) == 1;
        set => Prefs.SetInt(HowToPlaySeenKey, value ? 1 : 0);
    }

    /// <summary>The Explore run the player last chose, as a challenge code holds it; rounds have no timer yet.</summary>
    public static ExploreSettings Explore
    {
        get => ReadExplore(Prefs);
        set
        {
            ExploreScopeSetting.Value = value.Scope;
            ExploreSovereignOnlySetting.Value = value.SovereignOnly;
            ExploreWellKnownFirstSetting.Value = value.WellKnownFirst;
            ExploreModeSetting.Value = value.Mode;
        }
    }

    /// <summary>The Explore choice kept in these preferences.</summary>
    public static ExploreSettings ReadExplore(PreferenceStore prefs) => new(ExploreModeSetting.Read(prefs), ExploreScopeSetting.Read(prefs),
        ExploreSovereignOnlySetting.Read(prefs), ExploreWellKnownFirstSetting.Read(prefs), ExploreSettings.Default.TimerSeconds);

    /// <summary>The factor on transition times: 1, or shorter with reduced motion.</summary>
    public static float MotionTimeScale => ReducedMotion ? ReducedMotionTimeScale : 1f;

    /// <summary>Hands the stored volumes and mute to the engine's audio.</summary>
    public static void ApplyAudio(Engine engine)
    {
        var audio = engine.Audio;
        var prefs = engine.Prefs;
        audio.SetVolume(AudioBus.Effects, EffectsVolumeSetting.Read(prefs) / 100f);
        audio.SetVolume(AudioBus.Ambience, AmbienceVolumeSetting.Read(prefs) / 100f);
        audio.Muted = MutedSetting.Read(prefs);
    }

    internal static void Raise(SettingDefinition setting)
    {
        // The audio is the engine's, not a scene's, so it follows at once whoever made the change.
        if (setting == EffectsVolumeSetting || setting == AmbienceVolumeSetting || setting == MutedSetting) ApplyAudio(Engine.Current);
        Changed?.Invoke(setting);
    }

    private static string OnOff(bool on) => on ? OnCaption : OffCaption;

    private static string Times(float factor) => $"{factor:0.00}×";
}
