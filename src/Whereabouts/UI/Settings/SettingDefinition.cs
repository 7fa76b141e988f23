using Host.Prefs;
using Host.Runtime;

namespace Whereabouts.UI.Settings;

/// <summary>
/// One player setting as the panel and its listeners see it: the preference key it is kept under,
/// the name its row's objects start with, the row's caption and control, and its value as shown.
/// </summary>
public abstract class SettingDefinition(string key, string name, string caption, SettingControl control)
{
    /// <summary>The preference-store key the value is kept under.</summary>
    public string Key { get; } = string.IsNullOrEmpty(key) ? throw new ArgumentException("A setting needs a preference key.", nameof(key)) : key;

    /// <summary>The row's objects are named after it ("{Name}Label", "{Name}Button", …).</summary>
    public string Name { get; } = string.IsNullOrEmpty(name) ? throw new ArgumentException($"Setting '{key}' needs a row name.", nameof(name)) : name;

    /// <summary>The row's caption.</summary>
    public string Caption { get; } = caption;

    public SettingControl Control { get; } = control;

    /// <summary>The stored value as its row shows it.</summary>
    public abstract string Shown();

    /// <summary>Moves the value one step up (+1) or down (−1); a choice wraps round.</summary>
    public abstract void Step(int direction);

    public override string ToString() => Key;

    protected static PreferenceStore Prefs => Engine.Current.Prefs;
}
