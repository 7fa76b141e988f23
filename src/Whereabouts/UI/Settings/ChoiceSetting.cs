using Host.Prefs;

namespace Whereabouts.UI.Settings;

/// <summary>
/// One of a few values, each stored as its own int; a stored int that names none of them reads as
/// the default. A click on its row moves to the next choice, after the last back to the first.
/// </summary>
public sealed class ChoiceSetting<T> : Setting<T>
    where T : notnull
{
    private readonly (T Value, int Stored)[] _choices;

    public ChoiceSetting(string key, string name, string caption, T defaultValue, (T Value, int Stored)[] choices, Func<T, string> format)
        : base(key, name, caption, SettingControl.Choice, defaultValue, format)
    {
        _choices = choices.ToArray();
        if (IndexOf(defaultValue) < 0)
            throw new ArgumentException($"Setting '{key}': the default {defaultValue} is not one of its choices.");
        if (_choices.Select(c => c.Stored).Distinct().Count() != _choices.Length)
            throw new ArgumentException($"Setting '{key}': two choices are stored as the same number.");
    }

    /// <summary>The values in the order a click steps through them.</summary>
    public IReadOnlyList<(T Value, int Stored)> Choices => _choices;

    public override T Read(PreferenceStore prefs)
    {
        var stored = prefs.GetInt(Key, _choices[IndexOf(Default)].Stored);
        foreach (var choice in _choices)
            if (choice.Stored == stored) return choice.Value;
        return Default;
    }

    public override void Step(int direction)
    {
        var n = _choices.Length;
        Value = _choices[(IndexOf(Value) + Math.Sign(direction) + n) % n].Value;
    }

    protected override void Store(PreferenceStore prefs, T value)
    {
        var index = IndexOf(value);
        if (index < 0) throw new ArgumentOutOfRangeException(nameof(value), value, $"Setting '{Key}' has no choice {value}.");
        prefs.SetInt(Key, _choices[index].Stored);
    }

    private int IndexOf(T value)
    {
        for (var i = 0; i < _choices.Length; i++)
            if (EqualityComparer<T>.Default.Equals(_choices[i].Value, value)) return i;
        return -1;
    }
}
