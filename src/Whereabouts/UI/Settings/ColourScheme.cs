namespace Whereabouts.UI.Settings;

/// <summary>The colour choice of the settings panel.</summary>
public enum ColourScheme
{
    Standard,
    ColourBlindSafe,
    HighContrast,
}
