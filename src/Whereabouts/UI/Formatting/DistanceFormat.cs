using System.Globalization;
using Template.Scripts.UI.Settings;
using Whereabouts.UI.Settings;

namespace Whereabouts.UI.Formatting;

/// <summary>Distances as the player reads them, in the unit chosen in the settings.</summary>
public static class DistanceFormat
{
    public const double KilometresPerMile = 1.609344;

    /// <summary>"1,234 km" or "767 mi": whole units with thousands separators; under 10, one decimal.</summary>
    public static string Format(double kilometres, DistanceUnit unit)
    {
        var value = unit == DistanceUnit.Miles ? kilometres / KilometresPerMile : kilometres;
        if (!double.IsFinite(value) || value < 0) value = 0;
        var number = value < 10 ? value.ToString("0.#", CultureInfo.InvariantCulture) : Math.Round(value).ToString("#,0", CultureInfo.InvariantCulture);
        return number + (unit == DistanceUnit.Miles ? " mi" : " km");
    }

    /// <summary>In the unit stored in the settings.</summary>
    public static string Format(double kilometres) => Format(kilometres, GameSettings.Units);
}
