using System.Numerics;
using Host.Prefs;

namespace Whereabouts.UI.Settings;

/// <summary>
/// A number from <see cref="Min"/> to <see cref="Max"/>, changed a step at a time and stored as an
/// int or a float (the type it is). A stored or written value out of range is taken as the
/// nearest end; one that is not a finite number as the default.
/// </summary>
public sealed class RangeSetting<T>(string key, string name, string caption, T defaultValue, T min, T max, T step, Func<T, string> format)
    : Setting<T>(key, name, caption, SettingControl.Stepper, Checked(key, defaultValue, min, max, step), format)
    where T : struct, INumber<T>
{
    public T Min { get; } = min;

    public T Max { get; } = max;

    public T StepSize { get; } = step;

    public override T Read(PreferenceStore prefs) =>
        Valid(typeof(T) == typeof(int)
            ? T.CreateChecked(prefs.GetInt(Key, int.CreateChecked(Default)))
            : T.CreateChecked(prefs.GetFloat(Key, float.CreateChecked(Default))));

    public override void Step(int direction) => Value += T.CreateChecked(Math.Sign(direction)) * StepSize;

    protected override void Store(PreferenceStore prefs, T value)
    {
        value = Valid(value);
        if (typeof(T) == typeof(int)) prefs.SetInt(Key, int.CreateChecked(value));
        else prefs.SetFloat(Key, float.CreateChecked(value));
    }

    private T Valid(T value) => T.IsFinite(value) ? T.Clamp(value, Min, Max) : Default;

    private static T Checked(string key, T defaultValue, T min, T max, T step)
    {
        if (typeof(T) != typeof(int) && typeof(T) != typeof(float))
            throw new ArgumentException($"Setting '{key}': a range is stored as an int or a float, not a {typeof(T).Name}.");
        if (!(min <= defaultValue && defaultValue <= max) || !(step > T.Zero))
            throw new ArgumentException($"Setting '{key}': the range {min}..{max} must hold the default {defaultValue} and the step {step} must be positive.");
        return defaultValue;
    }
}
