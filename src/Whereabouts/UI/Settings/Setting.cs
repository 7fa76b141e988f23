using Host.Prefs;

namespace Whereabouts.UI.Settings;

/// <summary>
/// A setting whose value is a <typeparamref name="T"/>: its default, how it reads from and writes
/// to the preference store, and how its value is shown. A write that changes the value read
/// back raises <see cref="GameSettings.Changed"/> once.
/// </summary>
public abstract class Setting<T> : SettingDefinition
    where T : notnull
{
    private readonly Func<T, string> _format;

    protected Setting(string key, string name, string caption, SettingControl control, T defaultValue, Func<T, string> format)
        : base(key, name, caption, control)
    {
        Default = defaultValue;
        _format = format;
    }

    /// <summary>The value when nothing, or nothing valid, is stored.</summary>
    public T Default { get; }

    /// <summary>The value in the current engine's preferences.</summary>
    public T Value
    {
        get => Read(Prefs);
        set => Write(Prefs, value);
    }

    /// <summary>The stored value, or the nearest valid one; the default when there is none.</summary>
    public abstract T Read(PreferenceStore prefs);

    /// <summary>Stores the value (made valid first) and raises the change when the value read back moved.</summary>
    public void Write(PreferenceStore prefs, T value)
    {
        var before = Read(prefs);
        Store(prefs, value);
        if (!EqualityComparer<T>.Default.Equals(before, Read(prefs))) GameSettings.Raise(this);
    }

    /// <summary>The value as its row shows it.</summary>
    public string Format(T value) => _format(value);

    public override string Shown() => Format(Value);

    /// <summary>Writes the value's stored form under <see cref="SettingDefinition.Key"/>.</summary>
    protected abstract void Store(PreferenceStore prefs, T value);
}
