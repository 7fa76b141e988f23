using Template.Scripts.UI.Settings;

namespace Template.Scripts.Services.Haptics;

/// <summary>Entry point for a short haptic pulse.</summary>
public static class HapticHandler
{
    public static void SmallHaptic()
    {
        // The desktop has no vibration: the setting is read so that a device build hooks in here.
        _ = SettingsHandler.IsHaptic;
    }
}
